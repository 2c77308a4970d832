namespace GubboRun.Game;

// The free spins of the wheel of fortune, which all come back at once when their timer runs out. Its time is local seconds.
public partial class DataHandler
{
    public int GetWheelOfFortuneSpinsLeft() => userData.getInt(IntValues.WheelOfFortune_Spins_Left);

    /// <summary>A spin is spent by adding -1.</summary>
    public void AddSpins(int spins)
    {
        if (userData.modifyInt(IntValues.WheelOfFortune_Spins_Left, spins) >= Config.WheelOfFortune.freeSpinsAmount)
            StopFreeSpinTimer();
    }

    public void StartFreeSpinTimer() => userData.setInt(IntValues.WheelOfFortune_Timer_Start, Tools.getSecondsSinceEpochNow());

    public void StopFreeSpinTimer() => userData.setInt(IntValues.WheelOfFortune_Timer_Start, 0);

    /// <summary>Refills the spins when they are due. Returns the seconds that the timer has run; 0 when none is missing.</summary>
    public int CheckFreeSpinTimer()
    {
        var wheel = Config.WheelOfFortune;
        int missing = wheel.freeSpinsAmount - GetWheelOfFortuneSpinsLeft();
        if (missing <= 0)
            return 0;

        if (userData.getInt(IntValues.WheelOfFortune_Timer_Start) <= 0)
            StartFreeSpinTimer();
        int elapsed = Tools.getSecondsSinceEpochNow() - userData.getInt(IntValues.WheelOfFortune_Timer_Start);
        if (elapsed / TimeSpan.SecondsPerMinute >= wheel.freeSpinsDurationMinutes)
            AddSpins(missing);
        return elapsed;
    }

    public void IncreaseWoFSpinCount() => userData.modifyInt(IntValues.WheelOfFortune_Spin_Count, 1);

    public int GetWoFSpinCount() => userData.getInt(IntValues.WheelOfFortune_Spin_Count);

    /// <summary>There are no extra free spins at present.</summary>
    public void CheckForExtraFreeSpin()
    {
    }
}
