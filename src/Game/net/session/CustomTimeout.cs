namespace Network;

/// <summary>How long the session still waits for one reply, in real seconds.</summary>
public class CustomTimeout(float time, CustomTimeout.Reason reason)
{
    public readonly float originalTime = time;
    public readonly Reason reason = reason;
    public float timeLeft = time;

    public enum Reason
    {
        None = 0,
        WaitNetworkVersionReply = 1,
        RequestPuzzle = 2,
        TryLogin = 3,
        TryRegister = 4,
        RequestClientConfigs = 5,
        PromoCode = 6,
        MAX = 7,
    }
}
