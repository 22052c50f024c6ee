namespace MotoBrawl.Engine.Audio;

/// <summary>One sound the game asked for: the clip, the object of the source that played it, and whether it was a one-shot.</summary>
public readonly record struct PlayedSound(string Clip, string Source, bool OneShot);
