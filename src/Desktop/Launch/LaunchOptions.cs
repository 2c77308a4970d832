namespace GubboRun.Desktop;

sealed record LaunchOptions(string DataFolder, string? SettingsFile, bool ModelPreview);
