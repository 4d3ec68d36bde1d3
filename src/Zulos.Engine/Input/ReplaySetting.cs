namespace Zulos.Engine.Input;

/// <summary>A "setting" line of a replay script.</summary>
public readonly record struct ReplaySetting(ReplaySettingKind Kind, string Key, string Value);
