/*
 * Decides what happens when the runner's sweep touches this object. ProcessHit works out the
 * contact point, lets ClassifyContact judge it, and passes a side contact to the runner and a
 * head-on one to HitHeadOn. From there the runner's power, the block's status and CanBeDestroyed
 * decide whether he is pushed back, moved to a safe lane, or smashes the object for coins.
 */
using Enums;

namespace GubboRun.Game;

public partial class LaneObject
{
    const float PushBackDistance = 1f;
    const float PushBackSeconds = 0.3f;

    /// <summary>Judges a contact by how far the runner's centre is from the contact point, as shares of his width and height.</summary>
    public static ContactKind ClassifyContact(Vector2 centreOffset, float width, float height, float fullHitThreshold)
    {
        // With a threshold of 0.4, width 1 and height 2, an offset of (0.1, 0.2) gives shares of
        // 0.1 and 0.1, a head-on hit. An offset of (0.5, 0.2) gives 0.5 sideways, a side hit.
        var sideways = WithoutNoise(MathF.Abs(centreOffset.X) / width);
        var vertical = WithoutNoise(MathF.Abs(centreOffset.Y) / height);
        if (vertical < fullHitThreshold)
            return sideways < fullHitThreshold ? ContactKind.HeadOn : ContactKind.Side;

        // Brushing over a top edge is forgiven.
        if (centreOffset.Y > 0f)
            return ContactKind.Ignored;

        // Here the runner's centre is below the contact point. Only a sideways share of exactly 0
        // counts as head-on, which is why WithoutNoise rounds tiny shares down to 0 first.
        var squarelyUnderBar = centreOffset.Y < 0f && vertical < 0.999f && sideways == 0f && sideways < fullHitThreshold;
        return squarelyUnderBar ? ContactKind.HeadOn : ContactKind.Side;

        static float WithoutNoise(float ratio) => ratio < 0.0001f ? 0f : ratio;
    }

    public void ProcessHit(MovementController charController, in Hit hit)
    {
        // Comes before the checks below, so the effect also plays for contacts that are then
        // ignored.
        if (EffectTriggeredByCol)
            TriggerEffect(ObstacleEffectType, false);
        // A normal with positive Z belongs to a face that looks up the road, away from the
        // oncoming runner.
        if (hit.Normal.Z > 0f)
            return;

        // A sweep that starts inside the collider reports no point.
        var point = hit.Point;
        var body = charController.MyTransform.Position;
        if (Maths.Approximately(point.Y, 0f))
            point.Y = body.Y;
        if (Maths.Approximately(point.X, 0f))
            point.X = body.X;
        if (Maths.Approximately(point.Z, 0f))
            point.Z = body.Z;

        var offset = charController.GetCenterInWorld(hit.Distance) - point;
        switch (ClassifyContact(offset.AsVector2(), charController.CharacterWidth, charController.CharacterHeight, General.FullHitThreshold))
        {
            case ContactKind.Side:
                charController.SideCollision(this);
                break;
            // When the guard fails, on a ramp or with the collider missing or off, no case matches
            // and the contact has no result.
            case ContactKind.HeadOn when !charController.IsOnRamp && MyCollider.Exists && MyCollider.IsActiveAndEnabled:
                HitHeadOn(charController, new(MyCollider, charController.PlaceAt(hit.Distance), point));
                break;
        }
    }

    public void PlayDestroyEffect()
    {
        var fist = Player.CharacterWeapon.Exists ? Player.CharacterWeapon : Player.RightHand;
        Level.PlayEffect(ResLoad.EffectPrefabs.Effect_Character_Obstacle_Collision_01, Transform.Position, fist, null, 0f, false);
    }

    public void SpawnCoinsFromThisObject()
    {
        var coins = General.destructionCoinSettings.CoinsFromDestroyedObstacles + ExtraCoinsOnDestroy;
        // The extra coins are doubled too: 10 plus 2 extra gives 24.
        Level.SpawnCoinsFromObject(DoubleCoinsSkill.DoubleCoinsActive ? 2 * coins : coins, Transform);
    }

    static void PushBack(MovementController runner, float contactZ)
    {
        var body = runner.MyTransform;
        // Sets the body back by its radius so that its front just touches the contact, then slides
        // it away. Contact at 50 with radius 0.5 puts it at 49.5, and the slide ends at 48.5.
        body.Position = body.Position with { Z = contactZ - runner.StandCollider.Radius };
        GameUtil.TransitionToPosition(body, body.Position + Vector3.Back * PushBackDistance, PushBackSeconds);
    }

    void HitHeadOn(MovementController runner, MainCharacterController.Meeting meeting)
    {
        runner.HeadOnCollision(this);

        if (!Level.energyController.HasEnergyLeft(EnergyType.Power))
        {
            PushBack(runner, meeting.Point.Z);
        }
        else if (MyBlock.Exists && MyBlock.MyStatus != ObjectStatus.Active)
        {
            Log.WriteError($"Full hit to object in not active block {MyBlock.MyStatus} {Path}");
            Player.MoveToSafeLane(false, false, meeting);
        }
        else if (CanBeDestroyed)
        {
            if (General.CheckFlag(GeneralConfigsAsset.BOOLEANFLAGS.EnableDestructionRange))
                SpawnCoinsFromThisObject();
            PlayDestroyEffect();
            // The destroy effect has already been played, so FlyOff is told not to add its own,
            // and a repeated request passes without an error.
            FlyOff(false, true);
        }
        else
        {
            destroyType = LaneObjectDestroyType.Indestructible;
            Player.MoveToSafeLane(false, false, meeting);
        }
    }
}
