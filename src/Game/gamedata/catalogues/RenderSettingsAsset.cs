namespace GubboRun.Game;

/// <summary>The place for rendering settings. None is tunable yet.</summary>
public class RenderSettingsAsset : DataAsset;
