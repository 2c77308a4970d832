namespace GubboRun.Content;

/// <summary>A dome about the camera, with a site's skyline ahead and behind. It moves with the camera, so it never comes nearer.</summary>
[StepOrder(StepOrders.ViewMatrix)]
public sealed class Sky : Component
{
    const float Radius = 110;
    const float SkylineDistance = 100;
    const int Sides = 16;

    /// <summary>From the horizon up: the height of each band's top, and how much of the zenith's colour it has there.</summary>
    static readonly (float Height, float Share)[] Bands = [(1, 0), (10, 0.3f), (26, 0.7f), (52, 1)];

    /// <summary>The haze is the colour of the horizon: the fog's, or with alpha 0 whichever fog is in force.</summary>
    public static Shape Draw(SiteLook look, Color haze)
    {
        var shape = new Shape().Lathe(haze, 0, [(0, -Radius), (Radius, -Radius), (Radius, Bands[0].Height)], Sides);
        Color At(float share) => share == 0 ? haze : look.Colours.Fog.Mix(look.Colours.Zenith, share);
        foreach (var (low, high) in Bands.Zip(Bands.Skip(1)))
            shape.Lathe(Paint.Rising(At(low.Share), At(high.Share)), 0, [(Radius, low.Height), (Radius, high.Height)], Sides);
        shape.Lathe(look.Colours.Zenith, 0, [(Radius, Bands[^1].Height), (0, Radius)], Sides);

        var skyline = new Shape();
        look.Skyline(skyline);
        skyline.Recolor((_, colour) => haze.A == 0 ? colour : haze.Mix(colour.Alpha(1), colour.A));
        return shape.Around(2, s => s.Add(skyline, (0, 0, SkylineDistance)));
    }

    protected override void OnAfterFrame()
    {
        if (CameraController.instance.Exists)
            Transform.Position = CameraController.instance.Transform.GetChild(0).Position;
    }
}
