using System.Numerics;
using MotoBrawl.Game.Progress;

namespace MotoBrawl.Game.Hud;

/// <summary>
/// One rung of the mission ladder: its targets, the key its clear is stored under, the end-screen layout
/// (caption plates and the total-cash label point).
/// </summary>
public sealed record Mission(int Number, MissionTarget[] Targets, FlagKey ClearKey, Vector2 CashLabel, CaptionPlace[] Captions);
