namespace GubboRun.Content;

/// <summary>For what the run's screens draw over the road, where the runner may come to stand behind it.</summary>
static class GivingWay
{
    extension<T>(T widget) where T : Component
    {
        /// <summary>Drawn faint while he is behind it.</summary>
        public T GivingWayToTheRunner() => widget.With(it => it.SceneObject.Add<GivesWayToRunner>());
    }
}
