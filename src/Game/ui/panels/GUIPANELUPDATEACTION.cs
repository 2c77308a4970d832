namespace Lumora.Base;

/// <summary>Why a screen is asked to refresh itself.</summary>
public enum GUIPANELUPDATEACTION : byte
{
    None = 0,
    Everything = 1,
    Currency = 2,
    OnlineStatus = 3,
    AdAvailibity = 4,
    Notification = 5,
}
