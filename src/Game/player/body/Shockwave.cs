/*
 * Sweeps the lane ahead once, switches off the colliders of the obstacles that can be destroyed,
 * then sends an effect forward that destroys them as it comes near. Travel runs it all as a
 * routine over many frames, with candidates as the shared list: PickCandidates fills it,
 * DestroyCandidatesNear takes out what the wave reaches, and what remains gets its colliders back
 * at the end.
 */
using static GubboRun.Game.RunContext;

namespace GubboRun.Game;

/// <summary>The wave that a punch sends down the lane, destroying the obstacles that it passes.</summary>
internal sealed class Shockwave(MovementController body, float range)
{
    const int MaxHits = 10;
    const float BlastMargin = 5f;
    const float LeadMetres = 6f;
    const float EffectSeconds = 10f;
    const float ShrinkPerSecond = 4f;
    const float SmallestScale = 0.3f;

    readonly Hit[] hits = new Hit[MaxHits];
    readonly List<LaneObject> candidates = [];
    float maxDist;

    /// <summary>
    /// Both early exits come before PickCandidates, so they leave every collider on. After that the
    /// routine has to run to its end, where the colliders of spared obstacles are restored.
    /// </summary>
    public Routine Travel()
    {
        var hitCount = SweepLane();
        if (hitCount == 0)
            yield break;

        var character = Progress.SelectedCharacter;
        var effectKind = Characters.GetCharacterInfo(character).characterModelAsset.shockwaveEffect;
        if (effectKind == ResLoad.EffectPrefabs.None)
        {
            Log.WriteError("Shockwave effect not set for " + character);
            yield break;
        }

        // The margin grows with the body's step, here taken at the start: a step of 0.5 gives a
        // reach of 5.5 to either side of the wave.
        maxDist = body.Movement.Z + BlastMargin;
        PickCandidates(hitCount);
        // Clears what stands close to the body first, since the effect starts well ahead of it and
        // would miss that.
        DestroyCandidatesNear(body.MyTransform.Position.Z);

        var lead = new Vector3(0, 0.2f, body.StandCollider.Radius + LeadMetres + 2 * body.Movement.Z);
        var start = OnClosestLane(body.GetCenterInWorld() + lead);
        var effect = PlayEffect(effectKind, start, null, EffectSeconds);
        var speed = (body.Movement.Z + Time.MaxDelta) * 2;
        if (effect.Exists)
            effect.Transform.LocalScale = Vector3.One;

        while (effect.Exists && effect.Transform.Position.Z < start.Z + range && !body.IsDead && effect.SceneObject.ActiveSelf)
        {
            Advance(effect, speed);
            DestroyCandidatesNear(effect.Transform.Position.Z);
            yield return Wait.Frame;
        }

        // The wave fades while it still moves, but destroys nothing more. From scale 1 to 0.3 at 4
        // per second takes about 0.175 seconds.
        while (effect.Exists && effect.Transform.LocalScale.X > SmallestScale)
        {
            effect.Transform.LocalScale -= Vector3.One * Time.Delta * ShrinkPerSecond;
            Advance(effect, speed);
            yield return Wait.Frame;
        }

        foreach (var spared in candidates)
        {
            if (spared.Exists)
                spared.EnableColliders(true);
        }

        if (effect.Exists && effect.MyPoolItem.IsValid())
            effect.Stop();
    }

    int SweepLane()
    {
        // These are half sizes, so the box is 0.8 of a lane wide and stays clear of the
        // neighbouring lanes' middles.
        var halfExtents = new Vector3(Config.LaneWidth * 0.4f, Config.LaneWidth * 6, range);
        var centre = OnClosestLane(body.GetCenterInWorld() + Vector3.Forward * range * 0.5f);
        return Physics.SweepBox(centre, halfExtents, Vector3.Forward, range, hits, Gval.LayerMask_Obstacle);
    }

    // Their colliders go off at once, so that the runner cannot hit what the wave is about to take.
    void PickCandidates(int hitCount)
    {
        foreach (var hit in hits.AsSpan(0, hitCount))
        {
            // An obstacle may have several colliders and so several hits, but must be listed once.
            // The layer is checked on the obstacle itself, as the collider that was hit may sit on
            // a child.
            var obstacle = hit.Collider.GetInParent<LaneObject>();
            if (!obstacle.Exists || !obstacle.CanBeDestroyed || obstacle.SceneObject.Layer != Gval.layer_Obstacle
                || candidates.Contains(obstacle))
                continue;

            obstacle.EnableColliders(false);
            candidates.Add(obstacle);
        }
    }

    void DestroyCandidatesNear(float z)
    {
        // Goes backwards because RemoveAt shifts later entries down. An obstacle leaves the list
        // before it is destroyed, so the restoring loop can't switch its colliders on again.
        for (var i = candidates.Count - 1; i >= 0; i--)
        {
            var obstacle = candidates[i];
            if (!obstacle.Exists || MathF.Abs(obstacle.Transform.Position.Z - z) >= maxDist)
                continue;

            candidates.RemoveAt(i);
            body.DestroyObjectAndSpawnCoins(obstacle, hits);
        }
    }

    /// <summary>
    /// Adds twice the body's current step to the wave's own speed, so that it keeps ahead of a body
    /// that speeds up on the way.
    /// </summary>
    void Advance(EffectPlayer effect, float speed) =>
        effect.Transform.Position += Vector3.Forward * (speed * Time.Delta + 2 * body.Movement.Z);

    static Vector3 OnClosestLane(Vector3 point) => point with { X = LaneX(ClosestLane(point.X)) };
}
