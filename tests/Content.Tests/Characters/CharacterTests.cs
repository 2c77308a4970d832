/*
 * Checks each character's model against the animations that drive it. One test looks up by name
 * what clips and transitions refer to, so a renamed joint, state or parameter fails here. The
 * other poses each model in its slide and measures its highest vertex.
 */
using GubboRun.Playtest;

namespace GubboRun.Content.Tests;

public class CharacterTests
{
    static IEnumerable<(Enums.Character Character, CharacterModelAsset Asset)> Characters()
    {
        // The loop runs only as a test enumerates it, so the catalogue is read after the test has
        // installed the content.
        for (var character = Enums.Character.Gubbo; character < Enums.Character.COUNT; character++)
            yield return (character, Catalog.Data<CharacterModelAsset>(DataPaths.CharacterModel(character)));
    }

    [Fact]
    public void EveryClipFindsItsJointsAndEveryTransitionItsStateAndParameters() => Isolated.Run(static () =>
    {
        GameContent.Install();
        foreach (var (character, asset) in Characters())
        {
            var tricks = asset.GetStuntClipOverrides(Enums.VehicleType.Scooter)!;
            AnimationClip[] clips = [.. asset.runController.Clips, .. asset.vehicleController.Clips, .. tricks];
            Assert.All(clips.SelectMany(clip => clip.Tracks),
                track => Assert.True(asset.model.Transform.Find(track.Path).Exists, $"{character}: {track.Path}"));
            Assert.Equal(3, tricks.Length);
        }

        foreach (var controller in (AnimatorController[])[CharacterControllers.Running, CharacterControllers.Riding])
        {
            foreach (var layer in controller.Layers)
            {
                // Transitions from any state are kept apart from those of the states, so both
                // lists are joined before their targets are looked up in the same layer.
                var transitions = layer.States.SelectMany(state => state.Transitions).Concat(layer.FromAnyState).ToList();
                Assert.All(transitions, transition => Assert.NotNull(layer.Find(transition.Target)));
                Assert.All(transitions.SelectMany(t => t.Conditions),
                    c => Assert.Contains(controller.Parameters, p => p.Name == c.Parameter));
            }
        }
    });

    [Fact]
    public void EverySlidingCharacterFitsUnderTheBar() => Isolated.Run(static () =>
    {
        const float gapHeight = 1.25f;
        using var host = new HeadlessHost(HeadlessHost.Defaults(1));
        GameContent.Install();
        foreach (var (character, asset) in Characters())
        {
            // A copy is tilted and posed, which leaves the catalogue's model as it was.
            var model = Template.Copy(asset.model);
            model.Transform.LocalEulerAngles = new Vector3(15, 0, 0);
            var animator = model.Get<Animator>()!;
            // Nine moments are measured, from 0.1 to about 0.9; the very start and end of the
            // slide are not.
            for (var progress = 0.1f; progress < 1; progress += 0.1f)
            {
                animator.Play("Slide", progress);
                // Advancing by no time puts the joints into the pose just chosen, before the
                // vertices are read.
                animator.Advance(0);
                var top = model.GetAllInChildren<MeshRenderer>()
                    .SelectMany(part => part.Mesh!.Vertices.Select(part.Transform.TransformPoint)).Max(v => v.Y);
                Assert.True(top < gapHeight, $"{character} reaches {top} at {progress}");
            }
        }
    });
}
