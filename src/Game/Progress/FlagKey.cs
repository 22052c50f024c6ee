using MotoBrawl.Engine.Storage;

namespace MotoBrawl.Game.Progress;

/// <summary>A stored string flag: set only when it holds exactly "True" (any other text, "true" included, is unset).</summary>
public sealed record FlagKey(string Name, string Meaning)
{
    public const string SetValue = "True";

    public bool IsSet() => Prefs.GetString(Name, StringKey.Default) == SetValue;

    public void Set() => Prefs.SetString(Name, SetValue);
}
