namespace Lumora.Base;

/// <summary>What an extra field of a data-protection request holds.</summary>
public enum GDPRAdditionalData
{
    Identity = 0,
    MAX = 1,
}
