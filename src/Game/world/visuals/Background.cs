namespace GubboRun.Game;

/// <summary>The skyline and clouds behind the road. The level keeps it ahead of the player.</summary>
public class Background : Component
{
    const float SpeedFactorInCurves = 10f;

    public Transform cityBackgroundHolder = null!;
    public Transform cloudsHolder = null!;
    public float cloudsMinHeight = 20f;
    public float cloudsMaxHeight = 40f;
    public float backgroundYPos = -10f;
    public float backgroundZPos = 120f;
    [NotCopied] public Transform myTransform = null!;
    public Transform[] cityBackgrounds = [];
    public Transform[] clouds = [];

    /// <summary>Half the width of the background's own renderer.</summary>
    public float screenWidth;
    public Vector3 citySpeed;
    public Vector3 cloudSpeed;
    public float citySpeedBase = 0.1f;
    public float cloudSpeedBase = 0.3f;
    public float cityExtentsX;
    public float cloudExtentsX;
    public int interval = 3;
    public float prevDeviationX;

    public void InitBackgrounds()
    {
        screenWidth = Get<Renderer>()!.Bounds.Size.X / 2f;
        SetSpeeds(1f);
        myTransform = Transform;
        prevDeviationX = -1f;
    }

    /// <summary>Scrolls the city and the clouds. Pieces that leave on the right come back on the left.</summary>
    public void UpdateBackground()
    {
        UpdateDeviation();
        foreach (var piece in cityBackgrounds)
            Scroll(piece, citySpeed, cityExtentsX);

        foreach (var cloud in clouds)
        {
            if (Scroll(cloud, cloudSpeed, cloudExtentsX))
                cloud.LocalPosition = cloud.LocalPosition with { Y = Rng.Range(cloudsMinHeight, cloudsMaxHeight) };
        }
    }

    /// <summary>The background slides against the turn while the road bends.</summary>
    public void UpdateDeviation()
    {
        var deviation = CurveController.Instance.GetXDeviation();
        if (deviation == prevDeviationX)
            return;
        prevDeviationX = deviation;
        SetSpeeds(deviation == 0f ? 1f : -MathF.Sign(deviation) * SpeedFactorInCurves);
    }

    protected override void OnEnable() => InitBackgrounds();

    void SetSpeeds(float factor)
    {
        citySpeed = Vector3.Right * (citySpeedBase * factor);
        cloudSpeed = Vector3.Right * (cloudSpeedBase * factor);
    }

    bool Scroll(Transform piece, Vector3 velocity, float halfWidth)
    {
        var position = piece.LocalPosition + velocity * Time.Delta;
        var hasLeft = screenWidth <= position.X - halfWidth;
        piece.LocalPosition = hasLeft ? position with { X = -2f * halfWidth } : position;
        return hasLeft;
    }
}
