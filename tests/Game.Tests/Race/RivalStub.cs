using System.Numerics;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Physics;
using MotoBrawl.Game.Opponents;
using MotoBrawl.Game.Race;
using MotoBrawl.TestSupport;

namespace MotoBrawl.Game.Tests.Race;

/// <summary>
/// A heavy-set rival reduced to what the rider's collision handling looks at: a root whose first child
/// carries the rival's controls, and a body tagged "Opponent" that can be pushed into the rider.
/// </summary>
internal sealed class RivalStub
{
    private static readonly Vector3 Away = new(-50f, 0f, 0f);

    public RivalStub(bool attacking = true)
    {
        var root = new GameObject("rival");
        var fighter = new GameObject("opponentFatguy");
        fighter.Transform.SetParent(root.Transform, false);
        Controls = fighter.AddComponent<controls>();
        // Only its flag is read: the stub does not fight on its own.
        Controls.Enabled = false;
        Controls.isAttacking = attacking;
        Body = new GameObject("FatguyBody") { Tag = RaceNames.OpponentTag };
        Body.Transform.SetParent(fighter.Transform, false);
        Body.AddComponent<BoxCollider>().Size = new Vector3(1f, 2f, 2f);
        Body.Transform.Position = Away;
    }

    public controls Controls { get; }
    public GameObject Body { get; }

    /// <summary>Touches the rider once and backs off again.</summary>
    public void Hit(Harness harness, int times = 1)
    {
        for (int i = 0; i < times; i++)
        {
            Body.Transform.Position = GameObject.FindWithTag(RaceNames.PlayerTag)!.Transform.Position + new Vector3(0f, 0.8f, 0f);
            harness.Step(2);
            Body.Transform.Position = Away;
            harness.Step(2);
        }
    }
}
