namespace Lumora.Base;

/// <summary>The server's answer to a data-protection request.</summary>
public enum GDPRRequestStatus
{
    None = 0,
    DeleteDataOk = 1,
    DeleteDataError = 2,
    ViewDataOk = 3,
    ViewDataError = 4,
    ViewDataError_InvalidEmail = 5,
    ViewDataAlreadyProcessing = 6,
    RateThrottled = 7,
    DatabaseConnectionError = 8,
    NoPermission = 9,
    BadInput = 10,
}
