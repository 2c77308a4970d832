using Reason = Network.CustomTimeout.Reason;

namespace Network;

/// <summary>The replies that the session is waiting for. Safe on any thread.</summary>
public class CustomTimeoutList
{
    /// <summary>Also its own lock.</summary>
    public readonly List<CustomTimeout> customTimeoutList = new(2);

    /// <summary>How often a download of configurations has timed out since the last one succeeded.</summary>
    public volatile int requestClientConfigsDisconnections;

    /// <summary>The wait that ran out last, for the log.</summary>
    public CustomTimeout? lastExpired;

    public void setCustomTimeout(float time, Reason reason)
    {
        if (time <= 0f || reason is <= Reason.None or >= Reason.MAX)
        {
            Log.WriteError(FormattableString.Invariant($"bad input {time} reason {reason:D}"));
            return;
        }

        lock (customTimeoutList)
            customTimeoutList.Add(new CustomTimeout(time, reason));
    }

    public void clearCustomTimeout(Reason reason)
    {
        int removed;
        lock (customTimeoutList)
            removed = customTimeoutList.RemoveAll(timeout => timeout.reason == reason);
        // A server that sends a reply and then a bad frame does this at every retry.
        if (removed == 0)
            NetworkClient.RepeatedLines.WriteWarning($"custom timeout not found {reason}");
    }

    /// <summary>Gives the waits for this reason their full time again. False if there are none.</summary>
    public bool Restart(Reason reason)
    {
        bool found = false;
        lock (customTimeoutList)
        {
            foreach (var timeout in customTimeoutList)
            {
                if (timeout.reason == reason)
                    (timeout.timeLeft, found) = (timeout.originalTime, true);
            }
        }

        return found;
    }

    /// <summary>Whether a wait for this reason has no more than this time left.</summary>
    public bool RunsOut(Reason reason, float timeElapsed)
    {
        lock (customTimeoutList)
            return customTimeoutList.Exists(timeout => timeout.reason == reason && timeout.timeLeft <= timeElapsed);
    }

    /// <summary>Counts down, and tells whether any wait has run out.</summary>
    public bool checkForTimeouts(float timeElapsed)
    {
        lock (customTimeoutList)
        {
            foreach (var timeout in customTimeoutList)
            {
                timeout.timeLeft -= timeElapsed;
                if (timeout.timeLeft > 0f)
                    continue;

                lastExpired = timeout;
                if (timeout.reason == Reason.RequestClientConfigs)
                    requestClientConfigsDisconnections++;
            }

            return customTimeoutList.RemoveAll(static timeout => timeout.timeLeft <= 0f) > 0;
        }
    }

    public void Clear()
    {
        lock (customTimeoutList)
            customTimeoutList.Clear();
    }
}
