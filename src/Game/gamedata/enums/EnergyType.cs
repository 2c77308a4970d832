/*
 * Numbers the meters from 0 without gaps, so COUNT is their number and a default value means
 * Power.
 */
namespace Enums;

/// <summary>The meters of a run.</summary>
public enum EnergyType : sbyte
{
    Power = 0,
    Mission_Run = 1,
    Mission_Refill_Timed = 2,
    Mission_Collect = 3,
    Mission_Refill_Timed_Radial = 4,
    Mission_Collect_Letters = 5,
    Mission_Get_StuntPoints = 6,
    COUNT = 7,
}
