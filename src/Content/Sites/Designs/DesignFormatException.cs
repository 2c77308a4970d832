namespace GubboRun.Content;

/// <summary>A fault in the text of a block design.</summary>
public sealed class DesignFormatException(string file, int row, string fault) : FormatException($"{file}, row {row}: {fault}");
