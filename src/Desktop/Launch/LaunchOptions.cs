namespace GubboRun.Desktop;

/// <summary>With <paramref name="NoDialog"/> a failed start is told on stderr only, so that scripts never wait on a dialog.</summary>
sealed record LaunchOptions(string DataFolder, string? SettingsFile, bool ModelPreview, bool NoDialog = false);
