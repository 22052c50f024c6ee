using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.Scenes;

/// <summary>The wreck templates of the five car types and the explosion template a shot car goes up in.</summary>
public sealed record CarWrecks(GameObject White, GameObject Blue, GameObject Grey, GameObject Black, GameObject Maroon, GameObject Explosion);
