namespace Lumora.Base;

/// <summary>How the server fared with a request.</summary>
public enum PacketHandledStatus : sbyte
{
    None = 0,
    Ok = 1,
    NoPermission = 2,
    NotImplemented = 3,
    InternalError = 4,
    DatabaseError = 5,
    DatabaseConnectionError = 6,
    BadNetworkVersion = 7,
    BadInput = 8,
    NotAllowed = 9,
    Ongoing = 10,
    RateLimited = 11,
    StopHandling = 12,
    MAX = 13,
}
