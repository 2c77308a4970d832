using System.Globalization;
using Enums;

namespace GubboRun.Content;

/// <summary>Reads the text form of a block design: settings, a line of dashes, then the grid. README.md beside the sites explains it.</summary>
public static class DesignReader
{
    /// <summary>Smaller identifiers are serial numbers within the site.</summary>
    const int IdentifiersPerSite = 100;
    const int SpeedSteps = 5;
    const string Divider = "---";

    /// <summary>Reads a design of <paramref name="site"/>. Junctions and entrances lead to <paramref name="target"/>.</summary>
    public static BlockInfo.BlockTemplate Read(string file, string text, Site site, Site target = Site.None)
    {
        var lines = text.Split('\n')
            .Select((line, index) =>
                new DesignLine(file, index + 1, line.Split('#')[0].Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries)))
            .Where(line => line.Words.Length > 0)
            .ToList();
        var divider = lines.FindIndex(line => line.Words is [Divider]);
        if (divider < 0 || divider == lines.Count - 1)
            throw new DesignFormatException(file, lines.LastOrDefault()?.Number ?? 1, $"there is no grid after a line of '{Divider}'");

        var design = new BlockInfo.BlockTemplate { UsedInGame = true, Site = site, MinSpeed = 1 };
        lines[..divider].ForEach(line => ApplySetting(design, line));
        if (design.BlockIdentifier == BlockIdentifier.None)
            throw lines[divider].Fault("the design has no id");

        design.BlockDifficulty =
            design.MinSpeed > 2 ? BlockDifficulty.Hard : design.MaxSpeed == 0 ? BlockDifficulty.Normal : BlockDifficulty.Easy;
        design.TargetSite = design.BlockType == BlockType.StartingBlock ? site : target;
        design.TargetSite2 = design.BlockType == BlockType.Junction_LeftAndRight ? target : Site.None;

        // The text shows the road as the runner sees it, so the last line comes first.
        new DesignGrid(design, [.. lines[(divider + 1)..].AsEnumerable().Reverse()]).Fill();
        return design;
    }

    public static BlockIdentifier IdentifierOf(Site site, int serial) => (BlockIdentifier)((int)site * IdentifiersPerSite + serial);

    static void ApplySetting(BlockInfo.BlockTemplate design, DesignLine line)
    {
        switch (line.Words)
        {
            case ["id", var text] when Number(text) is { } id and > 0:
                design.BlockIdentifier = id < IdentifiersPerSite ? IdentifierOf(design.Site, id) : (BlockIdentifier)id;
                break;
            case ["type", var name] when Enum.GetNames<BlockType>().Contains(name):
                design.BlockType = Enum.Parse<BlockType>(name);
                break;
            case ["speed", var low, "to", var high] when Number(low) is { } min and >= 1 && Number(high) is { } max and <= SpeedSteps
                && min <= max:
                (design.MinSpeed, design.MaxSpeed) = ((byte)min, (byte)(max == SpeedSteps ? 0 : max));
                break;
            case ["end-of-road"]:
                design.EndOfRoad = true;
                break;
            case ["scripted"]:
                design.UsedInGame = false;
                design.SetFlag(BlockFlags.DisableMirroring, true);
                break;
            default:
                throw line.Fault($"'{string.Join(' ', line.Words)}' is not a valid setting");
        }
    }

    static int? Number(string text) => int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var number) ? number : null;
}

/// <summary>A line of a design's text that is not empty, cut into words.</summary>
sealed record DesignLine(string File, int Number, string[] Words)
{
    public DesignFormatException Fault(string fault) => new(File, Number, fault);
}
