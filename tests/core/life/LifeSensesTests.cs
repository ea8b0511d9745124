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
            senses.Read(session, now);
            return [.. senses.Step.Dangers];
        }

        Assert.Equal([new(map.ToDoc(0, 2), 3), new(map.ToDoc(3, 0), 1.6f)], At(2));
        Assert.Equal([new(map.ToDoc(3, 0), 1.6f)], At(3.9f));
        Assert.Empty(At(4));
    }
}
