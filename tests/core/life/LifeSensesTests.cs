/*
 * Checks what LifeSenses makes of strikes, noises and trolls. Facts go in through Struck, Hear or
 * the session, Read digests them for a given moment, and the results are then taken from Step and
 * Happenings.
 */
using Tolvane.Core.Life;
using Tolvane.Core.Session;
using Tolvane.Tests.Core.Session;

namespace Tolvane.Tests.Core.Life;

public class LifeSensesTests
{
    [Fact]
    public void Only_the_latest_strike_frightens_for_three_seconds_after_the_noises()
    {
        var map = Meadow.Map();
        var senses = new LifeSenses(Meadow.Data(), map);
        var session = new Arena().Session;
        senses.Struck(new(-3, 0), now: 0);
        senses.Struck(new(3, 0), now: 1);
        senses.Hear(new SimEvent(SimEventType.KingRoar, Position: new(0, 2)));

        List<LifeDanger> At(float now)
        {
            // The noise shows in the first look only. The strike of second 1 lasts until just
            // before 1 + 3 = 4, so it is there at 3.9 and gone at 4.
            senses.Read(session, now);
            return [.. senses.Step.Dangers];
        }

        Assert.Equal([new(map.ToDoc(0, 2), 3), new(map.ToDoc(3, 0), 1.6f)], At(2));
        Assert.Equal([new(map.ToDoc(3, 0), 1.6f)], At(3.9f));
        Assert.Empty(At(4));
    }

    [Fact]
    public void A_troll_enters_a_zone_once_on_the_way_in_and_never_while_in_a_tunnel()
    {
        var data = Meadow.Data();
        data.gameplay = new() { zones = [new() { id = "brug", kind = "trigger", area = [10, 10, 12, 10, 12, 12, 10, 12] }] };
        var senses = new LifeSenses(data, Meadow.Map());
        var arena = new Arena();
        var troll = arena.Troll(1);
        Vector2 inside = new(11, 11), outside = new(-11, -11);

        // Where the troll is at each look, whether it is underground, and whether the zone sees it come in.
        (Vector2 At, bool Underground, bool Enters)[] looks =
        [
            (outside, false, false), (inside, false, true), (inside, false, false),
            (outside, true, false), (inside, false, false), (outside, false, false),
            (outside, true, false), (inside, true, false), (inside, false, true),
        ];
        // A look at a troll underground leaves the remembered place as it was. In row five the
        // troll therefore still counts as inside since row three, and does not enter; row six
        // above ground clears that, so row nine does.
        foreach (var (at, underground, enters) in looks)
        {
            (troll.Position, troll.Underground) = (at, underground);
            senses.Read(arena.Session, now: 0);
            Assert.Equal(enters, senses.Happenings.Entered.Contains("brug"));
        }
    }
}
