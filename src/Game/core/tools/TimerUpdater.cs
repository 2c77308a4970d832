namespace GubboRun.Game;

/// <summary>Keeps a label counting down to a saved moment, or showing the seconds that a caller reports.</summary>
public class TimerUpdater : Component
{
    public delegate int ExternalTimerPasser();

    public enum DateTime_Type
    {
        DateTime_UtcNow = 0,
        DateTime_Now = 1,
    }

    public enum TimeDisplayFormat
    {
        MinutesSecondsFormat = 0,
        HoursMinutesSecondsFormat = 1,
        DaysHoursMinutesFormat = 2,
    }

    public Label textToUpdate = null!;

    /// <summary>The saved value that holds the end moment, on the clock of <see cref="dateTimeType"/>.</summary>
    public IntValues timerSaveValue;

    public float updateInterval = 1f;
    public DateTime_Type dateTimeType;
    public TimeDisplayFormat timeDisplayFormat;
    public bool useExternalTimerPasser;
    public int secondsLeft;

    ExternalTimerPasser? externalTimerPasser;
    float intervalTimer;
    int timeSinceEpoch;

    public void SetExternalTimerPasser(ExternalTimerPasser? passer)
    {
        if (passer is null)
            return;

        externalTimerPasser = passer;
        useExternalTimerPasser = true;
        UpdateText();
    }

    public void UpdateText()
    {
        secondsLeft = Math.Max(0, useExternalTimerPasser ? externalTimerPasser?.Invoke() ?? secondsLeft : SecondsToSavedMoment());
        var text = timeDisplayFormat switch
        {
            TimeDisplayFormat.MinutesSecondsFormat => Tools.returnTimeInMinutesSecondsFormat(secondsLeft),
            TimeDisplayFormat.HoursMinutesSecondsFormat => Tools.returnTimeInHoursMinutesSecondsFormat(secondsLeft),
            TimeDisplayFormat.DaysHoursMinutesFormat => Tools.returnTimeInDaysHoursMinutesSecondsFormat(secondsLeft),
            _ => null,
        };

        if (text is null)
            Log.WriteError("TimeDisplayFormat not implemented");
        else
            textToUpdate.Text = text;
    }

    protected override void OnFrame()
    {
        intervalTimer += Time.Delta;
        if (intervalTimer < updateInterval)
            return;

        UpdateText();
        intervalTimer = 0f;
    }

    int SecondsToSavedMoment()
    {
        if (dateTimeType == DateTime_Type.DateTime_UtcNow)
            timeSinceEpoch = MainBase.SecondsSinceEpoch;
        else if (dateTimeType == DateTime_Type.DateTime_Now)
            timeSinceEpoch = MainBase.SecondsSinceEpochNow;
        else
            Log.WriteError("DateTimeType not implemented");

        return MainBase.UserDataInstance.getInt(timerSaveValue) - timeSinceEpoch;
    }
}
