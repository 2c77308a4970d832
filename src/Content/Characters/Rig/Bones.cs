namespace GubboRun.Content;

/// <summary>The paths of the skeleton's joints from a model's root.</summary>
public static class Bones
{
    public const string Model = "MainModel";

    /// <summary>At the feet: shifts and squashes everything.</summary>
    public const string Root = Model + "/Root";

    /// <summary>At the centre of weight: flips turn about it, with the scooter.</summary>
    public const string Spin = Root + "/Spin";
    public const string Hips = Spin + "/Hips";
    public const string Tail = Hips + "/Tail";
    public const string Chest = Hips + "/Chest";
    public const string Scarf = Chest + "/Scarf";
    public const string Head = Chest + "/Head";
    public const string Crest = Head + "/Crest";
    public const string Eyes = Head + "/Eyes";
    public const string Eyelids = Eyes + "/Eyelids";

    public const int Left = -1;
    public const int Right = 1;

    public static string Ear(int side) => $"{Head}/Ear{Suffix(side)}";

    public static string Arm(int side) => $"{Chest}/Arm{Suffix(side)}";

    public static string Forearm(int side) => Arm(side) + "/Forearm";

    public static string Thigh(int side) => $"{Hips}/Thigh{Suffix(side)}";

    public static string Shin(int side) => Thigh(side) + "/Shin";

    public static string Foot(int side) => Shin(side) + "/Foot";

    public static string Suffix(int side) => side == Left ? "Left" : "Right";
}
