using Network;

namespace GubboRun.Game;

// An ad or a login takes the game to the background for a moment, which must not close the play session.
public abstract partial class MainBase
{
    const float AdPauseWindowSeconds = 5f;
    const float LoginPauseWindowSeconds = 30f;

    public bool _ignoreApplicationPause;
    public float _ignoreApplicationPauseTime;
    public IgnoreApplicationPauseReason _ignoreApplicationPauseReason;

    public void ignoreApplicationPause(bool enable, IgnoreApplicationPauseReason reason)
    {
        _ignoreApplicationPause = enable;
        if (enable)
        {
            _ignoreApplicationPauseReason = reason;
            _ignoreApplicationPauseTime = reason == IgnoreApplicationPauseReason.ShowAd ? AdPauseWindowSeconds : LoginPauseWindowSeconds;
            return;
        }

        _ignoreApplicationPauseTime = 0f;

        // The connection may have died in the background. With networking off there is no session at all.
        if (NetworkPacketHandler._instance.Exists)
            NetworkPacketHandler._instance.sendPing(0, null, checkTicks: true);
    }

    protected virtual void OnIgnoreApplicationPauseStuck(IgnoreApplicationPauseReason reason)
    {
    }

    void WatchIgnoreApplicationPause()
    {
        if (_ignoreApplicationPauseTime <= 0f)
            return;

        // The first frame after the excursion is as long as the excursion itself.
        _ignoreApplicationPauseTime -= Math.Min(1f, Time.UnscaledDelta);
        if (_ignoreApplicationPauseTime > 0f)
            return;

        Log.WriteError("Ignore application pause stuck " + _ignoreApplicationPauseReason);
        _ignoreApplicationPause = false;
        OnIgnoreApplicationPauseStuck(_ignoreApplicationPauseReason);
        _ignoreApplicationPauseReason = IgnoreApplicationPauseReason.None;
    }
}
