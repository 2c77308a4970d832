namespace Lumora.Base;

/// <summary>What a data-protection request asks for.</summary>
public enum GDPRRequestTypes
{
    None = 0,
    DeleteData = 1,
    ViewData = 2,
    ViewDataAdmin = 3,
    ViewDataAdminForce = 4,
    ListRequestsAdmin = 5,
    UpdateRequestAdmin = 6,
}
