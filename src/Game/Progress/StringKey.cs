using MotoBrawl.Engine.Storage;

namespace MotoBrawl.Game.Progress;

/// <summary>A stored string: its name, its default (the empty string) and its meaning.</summary>
public sealed record StringKey(string Name, string Meaning)
{
    public const string Default = "";

    public string Read() => Prefs.GetString(Name, Default);

    public void Write(string value) => Prefs.SetString(Name, value);
}
