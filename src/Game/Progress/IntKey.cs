using MotoBrawl.Engine.Storage;

namespace MotoBrawl.Game.Progress;

/// <summary>A stored integer: its name, its default (what a never-written key reads) and its meaning.</summary>
public sealed record IntKey(string Name, string Meaning)
{
    public const int Default = 0;

    public int Read() => Prefs.GetInt(Name, Default);

    public void Write(int value) => Prefs.SetInt(Name, value);
}
