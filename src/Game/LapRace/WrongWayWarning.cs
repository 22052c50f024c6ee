using System.Numerics;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Gui;
using MotoBrawl.Game.Hud;

namespace MotoBrawl.Game.LapRace;

/// <summary>The wrong-way warning: shown while the rider faces back down the course, and the turn-round that follows.</summary>
public sealed class WrongWayWarning
{
    /// <summary>How long a rider faces back before it is turned round.</summary>
    public const float Delay = 1.5f;

    /// <summary>The warning and the style it is written in.</summary>
    public ScreenTitle wrongwayText = null!;
    public GuiStyle wrongwayStyle = new();
    /// <summary>The rider faces back down the course.</summary>
    public bool wrongway;

    /// <summary>Follows the rider's heading; true the moment it turns to face back, when the turn-round is to be scheduled.</summary>
    public bool TurnedBack(bool facesBackwards)
    {
        if (!facesBackwards)
        {
            wrongway = false;
            return false;
        }
        if (wrongway) return false;
        wrongway = true;
        return true;
    }

    /// <summary>Faces the rider's model down the course again, by its roll or by its heading.</summary>
    public static void TurnRound(bool byRoll, Transform player, Transform rider)
    {
        if (byRoll) player.LocalEulerAngles = new Vector3(359.4005f, 0f, 90f);
        else
        {
            float roll = Mathf.LerpAngle(rider.LocalEulerAngles.Z, 0.006270825f, Time.DeltaTime * 5f);
            player.LocalEulerAngles = new Vector3(359.4005f, 179.2074f, roll);
        }
    }

    public void Draw(float W, float H)
    {
        if (wrongway) wrongwayText.Draw(new Rect(0.4f * W, 0.4f * H, 0.3f * W, 0.3f * W * 90f / 740f), wrongwayStyle);
    }
}
