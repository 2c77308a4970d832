/*
 * Compares each decoration's range of repair counts with TargetFixesCount and shows or hides it to
 * match. CheckAssets does this at once, while FixUpTo raises the Fixing flag and leaves the work
 * to the Build routine, which hides each change behind dust. Building keeps a second routine from
 * starting; a request made while the dust settles is picked up by the one already running.
 * ShouldAppear and ShouldVanish hold the rules that both ways share.
 */
using Fixable = GubboRun.Game.MissionFixesAsset.Fixable;

namespace GubboRun.Game;

// Decorations that come and go with the repair count, changed under a cloud of dust.
public partial class MissionFixes
{
    const float QuietBuildSeconds = 0.5f;
    const float DustSeconds = 2;
    const float PlacingSeconds = 0.5f;

    public RoutineHandle BuildHandle;
    public bool Building;

    /// <summary>Asks the running routine to go through the decorations (again), with dust.</summary>
    public bool Fixing;
    public int TargetFixesCount;

    public void StampCardClosed()
    {
        // The tests run from left to right, so DoneCount is read only after the claim has gone
        // through.
        if (HasUnclaimedMissions && DataHandler.instance.TryClaimUnclaimedMissions(-1, -1) > 0 && TargetFixesCount < DoneCount)
            FixUpTo(DoneCount);
    }

    public void TestFixes() => FixUpTo(TargetFixesCount + 1);

    /// <summary>Brings the decorations up to date at once, without dust.</summary>
    public void CheckAssets(bool fixes)
    {
        foreach (var fixable in MissionFixesAsset.FixablesFirstPos)
            Apply(fixable);
        // The decorations are already up to date here, so the routine's first walk normally finds
        // nothing to change and ends after its quiet time.
        StartBuilding();
    }

    void FixUpTo(int count)
    {
        TargetFixesCount = count;
        Fixing = true;
        StartBuilding();
    }

    void StartBuilding()
    {
        if (!Building)
            BuildHandle = Play(Build());
    }

    Routine Build()
    {
        Building = true;
        Transform? dust = null;
        float secondsLeft = QuietBuildSeconds;
        // The first turn always walks the decorations; later turns walk them again only if Fixing
        // has been set meanwhile. The loop ends when secondsLeft runs out, which is counted in
        // unscaled time and leaves out the waits inside the walk.
        for (bool walked = false; secondsLeft > 0; walked = true)
        {
            foreach (var fixable in !walked || Fixing ? MissionFixesAsset.FixablesFirstPos : [])
            {
                bool appears = ShouldAppear(fixable);
                if (Fixing && (appears || ShouldVanish(fixable)))
                {
                    // One cloud serves the whole routine. Placing it also raises the remaining
                    // time from 0.5 to 2 seconds, so the dust outlasts the changes.
                    if (!dust.Exists)
                        (dust, secondsLeft) = (PlaceDecoration(BuildDustParticleEffect, ParticleEffectOffset), DustSeconds);
                    yield return appears ? Wait.Seconds(PlacingSeconds) : Wait.Frame;
                }

                // Apply tests the rules again instead of using the answer from before the wait,
                // because TargetFixesCount may have changed in between.
                Apply(fixable);
            }

            Fixing = false;
            secondsLeft -= Time.UnscaledDelta;
            yield return Wait.Frame;
        }

        foreach (var emitter in dust.Exists ? dust.GetAllInChildren<ParticleEmitter>() : [])
            emitter.Stop();
        Building = false;
        yield return Wait.Frame;
    }

    void Apply(Fixable fixable)
    {
        // A vanished decoration is only switched off. Its AddedTransform still exists, so
        // ShouldAppear stays false and no second copy is placed.
        if (ShouldVanish(fixable))
            fixable.AddedTransform!.SceneObject.SetActive(false);
        else if (ShouldAppear(fixable))
            fixable.AddedTransform = PlaceDecoration(fixable.FixableAsset, Vector3.Zero);
    }

    /// <summary>
    /// The maximum is inclusive and a negative one means no limit. With a minimum of 2 and a
    /// maximum of 3, a decoration shows at counts 2 and 3 and is outgrown at 4.
    /// </summary>
    bool IsOutgrown(Fixable fixable) => fixable.maxFixedDoneCount >= 0 && fixable.maxFixedDoneCount < TargetFixesCount;

    bool ShouldVanish(Fixable fixable) =>
        fixable.AddedTransform.Exists && fixable.AddedTransform.SceneObject.ActiveSelf && IsOutgrown(fixable);

    bool ShouldAppear(Fixable fixable) =>
        !fixable.AddedTransform.Exists && TargetFixesCount >= fixable.minFixesDoneCount && !IsOutgrown(fixable);

    Transform PlaceDecoration(Transform template, Vector3 localPosition)
    {
        var placed = Template.Copy(template, FixingPositions[0]);
        placed.LocalPosition = localPosition;
        placed.LocalRotation = Quaternion.Identity;
        return placed;
    }
}
