namespace GubboRun.Content;

/// <summary>Gives any widget a small movement of its own. All run on real time, so a paused game's screens stay alive.</summary>
public static class Motions
{
    extension<T>(T widget) where T : Component
    {
        /// <summary>Springs up each time it is shown.</summary>
        public T PoppingIn() => widget.With(it => it.SceneObject.Add<PopIn>());

        public T FadingIn() => widget.With(it => it.SceneObject.Add<PopIn>(pop => pop.startScale = 1f));

        public T Pulsing(float growth = 0.12f) => widget.With(it => it.SceneObject.Add<Pulse>(pulse => pulse.growth = growth));

        public T Spinning(float degreesPerSecond) => widget.With(it => it.SceneObject.Add<Spin>(spin => spin.degreesPerSecond = degreesPerSecond));
    }
}
