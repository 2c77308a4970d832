/*
 * Maps the animation slots of the game to clips made by MenuClips, RunClips, ActionClips and
 * FlightClips. The table is filled once, when the class is first used, and serves two readers: Of
 * gives the controllers a single clip, and Catalogue lays the whole table out as asset data for
 * the rig types. Clips without a slot, such as the lane changes in the air, are taken by the
 * controllers straight from their builders.
 */
namespace GubboRun.Content;

/// <summary>Every clip of the shared skeleton, by its slot in the character catalogue.</summary>
public static class CharacterClips
{
    /// <summary>
    /// Filling the table runs all the builders named here, so an exception in one of them surfaces
    /// as a type initialisation error at the first use of this class. The index form of the
    /// initialiser lets a repeated slot silently replace the earlier one, so check for duplicates
    /// when adding an entry. Paired slots call one builder with a different side, and mixing the
    /// sides up would still compile.
    /// </summary>
    static readonly Dictionary<Enums.AnimationClipType, AnimationClip> Clips = new()
    {
        [Enums.AnimationClipType.Idle] = MenuClips.Idle(),
        [Enums.AnimationClipType.Fidget] = MenuClips.Fidget(),
        [Enums.AnimationClipType.DrinkWater] = ActionClips.DrinkWater(),
        [Enums.AnimationClipType.MoveToPosition] = MenuClips.MoveToPosition(),
        [Enums.AnimationClipType.Run] = RunClips.Run(),
        [Enums.AnimationClipType.ChangeLaneLeft] = RunClips.ChangeLane(Bones.Left),
        [Enums.AnimationClipType.ChangeLaneRight] = RunClips.ChangeLane(Bones.Right),
        [Enums.AnimationClipType.Jump] = RunClips.Jump(),
        [Enums.AnimationClipType.SpecialJump] = RunClips.SpecialJump(),
        [Enums.AnimationClipType.Drop] = RunClips.Drop(),
        [Enums.AnimationClipType.Glide] = RunClips.Glide(),
        [Enums.AnimationClipType.Land] = RunClips.Land(),
        [Enums.AnimationClipType.LandQuickly] = RunClips.LandQuickly(),
        [Enums.AnimationClipType.Roll] = RunClips.Roll(),
        [Enums.AnimationClipType.SideCollisionLeft] = ActionClips.SideCollision(Bones.Left),
        [Enums.AnimationClipType.SideCollisionRight] = ActionClips.SideCollision(Bones.Right),
        [Enums.AnimationClipType.Death] = ActionClips.Death(),
        [Enums.AnimationClipType.Slide] = RunClips.Slide(),
        [Enums.AnimationClipType.Hit] = ActionClips.Punch(),
        [Enums.AnimationClipType.Continue] = ActionClips.Continue(),
        [Enums.AnimationClipType.End] = ActionClips.End(),
        [Enums.AnimationClipType.CompleteGoal] = MenuClips.CompleteGoal(),
        [Enums.AnimationClipType.CompleteMissionAirings] = MenuClips.Airings(),
        [Enums.AnimationClipType.CompleteMissionDance] = MenuClips.Dance(),
        [Enums.AnimationClipType.RunOnLeftWall] = RunClips.WallRun(Bones.Left),
        [Enums.AnimationClipType.RunOnRightWall] = RunClips.WallRun(Bones.Right),
        [Enums.AnimationClipType.SHL_Part_1_Launch] = FlightClips.Launch(),
        [Enums.AnimationClipType.SHL_Part_2_Phase_1_Fly_to_Camera] = FlightClips.FlyToCamera(),
        [Enums.AnimationClipType.SHL_Part_2_Phase_2_Drop_to_World_Pivot] = FlightClips.DropToPivot(),
        [Enums.AnimationClipType.SHL_Fly_Loop] = FlightClips.Fly(),
        [Enums.AnimationClipType.SHL_Bank_Left] = FlightClips.Bank(Bones.Left),
        [Enums.AnimationClipType.SHL_Bank_Right] = FlightClips.Bank(Bones.Right),
        [Enums.AnimationClipType.SHL_Part_3_Phase_1_Landing] = FlightClips.LandPhase1(),
        [Enums.AnimationClipType.SHL_Part_3_Phase_2_Landing] = FlightClips.LandPhase2(),
    };

    /// <summary>
    /// Looks the clip up without building anything. A slot missing from the table throws
    /// KeyNotFoundException, and since the controllers call this while they are being built, a
    /// forgotten entry shows up then and not in the middle of a run.
    /// </summary>
    public static AnimationClip Of(Enums.AnimationClipType type) => Clips[type];

    /// <summary>The clip lists of the three rig types, which all use the one skeleton.</summary>
    public static CharacterInfoAsset.AnimationClipInfos[] Catalogue() =>
    [
        .. Enumerable.Range(0, (int)Enums.CharacterRigType.COUNT).Select(rig => new CharacterInfoAsset.AnimationClipInfos
        {
            rigType = (Enums.CharacterRigType)rig,
            animClipInfos =
            [
                .. Clips.OrderBy(slot => slot.Key)
                    .Select(slot => new CharacterInfoAsset.AnimClipInfo { animationClipType = slot.Key, animationClip = slot.Value }),
            ],
        }),
    ];
}
