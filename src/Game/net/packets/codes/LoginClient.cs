namespace Lumora.Base;

/// <summary>What a login packet asks or answers.</summary>
public enum LoginClient : sbyte
{
    None = 0,
    RequestPuzzle = 1,
    TryRegister = 2,
    TryLogin = 3,
    TryChangeNick = 4,
    RegisterNickInUse = 5,
    RegisterNickAvailable = 6,
    RegisterBadNick = 7,
    ChangeNickFail = 8,
    RegisterFail = 9,
    RegisterSuccess = 10,
    LoginSuccess = 11,
    LoginFail = 12,
    DisconnectMultipleLogins = 13,
    MaintenanceMode = 14,
}
