/*
 * Checks the Dutch wording of numbers, tower facts and rewards by calling the text functions
 * directly, with no game or HUD running. Each test builds just the plain data its function takes
 * and compares whole strings, so a changed separator, order or word fails here. The tests share no
 * state.
 */
using Tolvane.Core.Content;
using Tolvane.Core.Profiles;
using Tolvane.Game.Ui;
using Tolvane.Game.Ui.Hud;

namespace Tolvane.Tests.Game.Ui.Hud;

public class HudTextTests
{
    [Fact]
    public void Numbers_are_written_the_dutch_way()
    {
        Assert.Equal(["0", "999", "1.234.567", "-1.500"], new long[] { 0, 999, 1234567, -1500 }.Select(Numbers.Points));
        // One decimal is kept even for a whole number, and rounding carries over: 12.96 becomes
        // 13,0.
        Assert.Equal(["3,0", "1,0", "13,0"], new[] { 3, 1.04f, 12.96f }.Select(Numbers.Decimal));
        // A whole amount loses its decimal, and float noise counts as whole: 3.0000002 reads 3.
        Assert.Equal(["0", "3", "2,5", "0,7"], new[] { 0, 3.0000002f, 2.5f, 0.7f }.Select(HudText.Amount));
        // Both inputs lie exactly on a half, which goes to the even side: 12.5 down to 12, 37.5 up
        // to 38.
        Assert.Equal(["12%", "38%"], new[] { 0.125f, 0.375f }.Select(Numbers.Percent));
        // Life rounds up and stops at zero, so 0.1 still reads 1 and only what has no life left
        // reads 0.
        Assert.Equal(["0", "1", "1.235"], new[] { -4, 0.1f, 1234.2f }.Select(life => HudText.Life(life)));
    }

    [Theory]
    [InlineData(BehaviourKind.Projectile, "dakpannenregen", "12 schade × 3 · elke 1,5 s · bereik 4,0 · raakt grond, lucht · "
        + "dakpannenregen elke 8 s: 0,5 schade op een groep · bouwen 50 munten")]
    [InlineData(BehaviourKind.Spray, "", "7,5 schade per seconde · 25% trager · bereik 4,0 · raakt grond, lucht · bouwen 50 munten")]
    [InlineData(BehaviourKind.GlobalCage, "",
        "vangt tot bazen · elke 1,5 s, 3 dixi's · bereik 4,0 · raakt grond, lucht · bouwen 50 munten")]
    [InlineData(BehaviourKind.Barrier, "", "stevigheid 9 · klimmen duurt 2,0 s · bouwen 50 munten")]
    [InlineData(BehaviourKind.Blocker, "renners",
        "duwt elke trol 2 keer 1,2 terug · elke 8 s een renner die een trol terugduwt · bouwen 50 munten")]
    [InlineData(BehaviourKind.Wind, "wieken", "blaast drones 1,2 terug · bereik 4,0 · raakt grond, lucht · "
        + "wieken: bij de tweede poging 50% van het leven eraf · bouwen 50 munten")]
    public void A_levels_facts_are_those_of_its_behaviour(BehaviourKind behaviour, string special, string expected)
    {
        // Every case gets the same filled level, so a figure that does not belong to the behaviour
        // would show up in its text. The special damage of 0.5 is read in two ways: as 0,5 damage
        // for the roof tiles and as 50% of the life for the wind.
        var level = new TowerLevelDef { cost = 50, range = 4, targets = TargetMask.Ground | TargetMask.Air, maxSize = SizeClass.XL };
        (level.damage, level.projectilesPerShot, level.interval, level.damagePerSecond, level.slow) = (12, 3, 1.5f, 7.5f, 0.25f);
        (level.durability, level.climbTime, level.pushes, level.knockback) = (9, 2, 2, 1.2f);
        (level.special, level.specialInterval, level.specialDamage) = (special, 8, 0.5f);
        Assert.Equal(expected, TowerFacts.OfLevel(new TowerDef { behaviour = behaviour, levels = [level] }, 0));
    }

    [Fact]
    public void A_reward_lists_only_what_was_earned()
    {
        // The bonus of 0.125 reads 12%, by the same rounding to even as above, and going from
        // level 3 to 4 adds the last sentence.
        var earned = new RunReward { KillCredits = 10, EndlessCredits = 40, Hardcore = true, Xp = 1200, LevelBefore = 3, LevelAfter = 4 };
        Assert.Equal(
            "trollen +10 · oneindige waves +40\nHardcore: alles 12% meer\n+1200 XP · Level omhoog: je bent nu level 4!",
            EndText.Reward(earned, new EconomyDef { hardcoreBonus = 0.125f }));
        // Without credits the first line tells how to earn them, with the batch of 100 filled in.
        // The hardcore line stays away although the play was hardcore, as there is nothing to
        // raise.
        Assert.Equal(
            "Credits krijg je voor nieuwe sterren, overwinningen, oneindige waves en elke 100 trollen\n+5 XP",
            EndText.Reward(new RunReward { Hardcore = true, Xp = 5 }, new EconomyDef { killBatch = 100 }));
    }
}
