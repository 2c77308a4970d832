/*
 * Job classes pass one of these values to their base constructor; the numbers are explicit, so
 * adding a member shifts no other, and 20 to 22 have no name.
 */
namespace Lumora.Jobs;

/// <summary>The kinds of database job, for messages.</summary>
public enum ID : short
{
    None = 0,
    WriteDummy = 1,
    ReadInt = 2,
    ReadString = 3,
    Reserved4 = 4,
    Reserved5 = 5,
    Reserved6 = 6,
    Reserved7 = 7,
    Reserved8 = 8,
    Reserved9 = 9,
    Reserved10 = 10,
    ReadAccounts = 11,
    CreateAccount = 12,
    UpdateAccount = 13,
    ReadClientConfig = 14,
    CreateClientConfig = 15,
    UpdateClientConfig = 16,
    ReadKeyValue = 17,
    CreateKeyValue = 18,
    UpdateKeyValue = 19,
    ReadSaveData = 23,
    UpdateSaveData = 24,
}
