/*
 * Moves scene objects to a place on the HUD and fades graphics out, both as frame-by-frame
 * routines. FlyObjectToPosition starts FlyObjectRoutine on the shared scheduler, and the routine
 * drives one Flight through a fixed order: leave the world, drift from the start, take off, follow
 * the clip, land. FadeOutGraphics stands apart and shares no state with the flights.
 */
namespace GubboRun.Game;

public partial class UiCanvas_GamePlay
{
    const byte FlightRandomStream = 4;
    const float ShortestFadeSeconds = 0.01f;
    const float InstantFadeRate = 10000f;

    public AnimationClip[] FlightAnimationCurves = [];

    public void FlyObjectToPosition(
        Transform objectToFly, RectTransform targetRect, bool allowChangingParent, bool viewportPosition, Vector3 startPositionOffset,
        float startPositionOffsetDuration, Enums.FlightAnimationCurves flightCurve, bool useDummyObject, bool destroyAtEnd) =>
        Scheduler.Shared.Run(FlyObjectRoutine(
            objectToFly, targetRect, allowChangingParent, viewportPosition, startPositionOffset, startPositionOffsetDuration, flightCurve,
            useDummyObject, destroyAtEnd));

    /// <summary>
    /// Carries an object along a flight clip. With a dummy, the clip plays on the dummy and its path is stretched from the start to
    /// the target; without one, the clip moves the object itself.
    /// </summary>
    public Routine FlyObjectRoutine(
        Transform objectToFly, RectTransform targetRect, bool allowChangingParent, bool viewportPosition, Vector3 startPositionOffset,
        float startPositionOffsetDuration, Enums.FlightAnimationCurves flightCurve, bool useDummyObject, bool destroyAtEnd)
    {
        var flight = new Flight(objectToFly, targetRect, viewportPosition);
        if (allowChangingParent)
            objectToFly.SetParent(null);
        flight.LeaveTheWorld();

        // Drifts from the start towards the full offset. A duration of 0 skips the loop, so the
        // division never sees a zero, and TakeOff still receives the whole offset.
        for (var elapsed = 0f; elapsed < startPositionOffsetDuration && objectToFly.Exists; elapsed += Time.Delta)
        {
            flight.PlaceBesideStart(startPositionOffset * (elapsed / startPositionOffsetDuration));
            yield return Wait.Frame;
        }

        // The object may have been destroyed during a wait, so this has to be checked again before
        // take-off.
        if (!objectToFly.Exists)
            yield break;

        var clip = ChooseFlightClip(flightCurve);
        flight.TakeOff(startPositionOffset, clip, useDummyObject);
        for (var elapsed = 0f; elapsed < clip.Length && objectToFly.Exists; elapsed += Time.Delta)
        {
            flight.FollowDummy();
            yield return Wait.Frame;
        }

        flight.Land(destroyAtEnd);
    }

    public Routine FadeOutGraphics(Transform parent, float fadeOutDurationSeconds, bool destroyAtEnd)
    {
        var graphics = parent.GetAllInChildren<Graphic>();
        var strongest = graphics.Select(static graphic => graphic.Color.A).DefaultIfEmpty().Max();
        // The rate is alpha per second for a fully opaque graphic. Over 2 seconds it is 0.5, so a
        // strongest alpha of 0.5 is gone after 1 second.
        var rate = fadeOutDurationSeconds > ShortestFadeSeconds ? 1f / fadeOutDurationSeconds : InstantFadeRate;
        while (strongest > 0f)
        {
            var step = Time.Delta * rate;
            strongest -= step;
            foreach (var graphic in graphics)
                graphic.Color = graphic.Color with { A = MathF.Max(0f, graphic.Color.A - step) };
            yield return Wait.Frame;
        }

        if (destroyAtEnd)
            parent.DestroyObject();
    }

    AnimationClip ChooseFlightClip(Enums.FlightAnimationCurves curve)
    {
        // Value 1 picks clip 0. Value 0, or one beyond the array, picks a random clip, so the
        // array must not be empty.
        var index = (int)curve - 1;
        if (index < 0 || index >= FlightAnimationCurves.Length)
            index = LevelController.RandomInt(0, FlightAnimationCurves.Length - 1, FlightRandomStream);
        return FlightAnimationCurves[index];
    }
}
