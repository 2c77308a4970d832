namespace Lumora.Base;

/// <summary>What triggers an item's skill group.</summary>
public enum ITEMACTION : byte
{
    None = 0,
    OnAttack = 1,
    OnActivate = 2,
    OnDamageTaken = 3,
    OnDeath = 4,
    OnUiPanelActivated = 5,
}
