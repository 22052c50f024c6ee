namespace MotoBrawl.Game.Replays;

/// <summary>What a run started from: the build that recorded it, the seed, the first scene, the screen, the adverts switch and the store.</summary>
public sealed record ReplayHeader(string Build, int Seed, string Scene, int Width, int Height, bool Adverts, byte[] Store);
