/*
 * Checks the pictures in the game's database against the data that needs them. Both tests open a
 * TestGame of their own and read its database: the first compares the look of each tower level
 * with the tower's behaviour, the second goes through the other pictures, the HUD and the
 * countries. Assert.All gathers the failures of a list, so that one run shows them together.
 */
using Tolvane.Core.Content;
using Tolvane.Tests.Game;

namespace Tolvane.Tests.Content;

public class TowerArtTests
{
    [Fact]
    public void Every_tower_has_all_the_pictures_and_points_that_its_behaviour_uses()
    {
        using var game = new TestGame();
        // The id comes first, so that a failure names the tower.
        var levels = game.Database.towers.SelectMany(
            tower => tower.levels.Index(), (tower, level) => (tower.id, level.Index, tower, level.Item));

        Assert.All(levels, row =>
        {
            var (id, index, tower, level) = row;
            var visual = game.Database.TowerVisual(id) ?? throw new Xunit.Sdk.XunitException($"Tower {id} has no pictures.");
            // Comes before the indexing, so that a missing level is reported with its tower and
            // not as an index out of range.
            Assert.True(index < visual.levels.Length, $"Tower {id} has no pictures for level {index}.");
            var look = visual.levels[index];
            Assert.NotNull(look.icon);

            // The fence is drawn by code; a picture would take the place of its turned build ghost.
            Assert.Equal(tower.behaviour != BehaviourKind.Barrier, look.sprite is not null);
            // Comparing two booleans works both ways: wind needs the rotor, the spin and the
            // width, and other behaviours must not have all three.
            Assert.Equal(tower.behaviour == BehaviourKind.Wind, look.rotor is not null && look.spin > 0 && visual.rotorWidth > 0);
            Assert.Equal(tower.behaviour == BehaviourKind.Blocker, look.pushing is not null);
            bool shoots = tower.behaviour is BehaviourKind.Projectile or BehaviourKind.Spray or BehaviourKind.GlobalCage;
            Assert.Equal(shoots, look.points.Length > 0);
            // Clamping leaves (0.5, 1) as it is, but turns (1.2, 0.5) into (1, 0.5), which fails.
            Assert.All(look.points, point => Assert.Equal(point, Vector2.Clamp(point, Vector2.Zero, Vector2.One)));
            // A missing picture falls back on the sprite and passes; one that exists must have the
            // sprite's size, and fails if there is no sprite.
            Assert.All(new[] { look.empty, look.pushing }, other => Assert.Equal(look.sprite?.Size, (other ?? look.sprite)?.Size));
            Assert.True(level.tank is null || (visual.HasTank && visual.tankCannon.Length == 8));
            Assert.True(tower.behaviour != BehaviourKind.Spray || look.points.Length == level.beams);
        });
    }

    [Fact]
    public void No_shot_effect_or_button_needs_a_stand_in()
    {
        using var game = new TestGame();
        var art = game.Database;

        // An empty stinkCloud puts a null in this list, which fails the check below instead of
        // throwing here.
        object?[] pictures =
        [
            art.brickSprite, art.droneSprite, art.wafelSprite, art.braadworstSprite, art.bierglasSprite, art.bierflesSprite, art.dixiSprite,
            art.dixiBrokenSprite, art.dixiShatteredSprite, art.dungHeapSprite, art.roofTileSprite, art.syrupSprite, art.syrupWafelSprite,
            art.stinkCloud.FirstOrDefault(), art.menu.background, art.menu.logo, art.menu.play, art.menu.levels, art.menu.towers,
            art.menu.upgrades, art.menu.settings, art.menu.highscores, art.menu.countries, art.googleLogo, art.introVideo,
            art.kingLossVideo,
        ];
        Assert.All(pictures, Assert.NotNull);
        Assert.True(art.hud.Complete);
        // Both sides are sorted, so the order of the countries is free, but an id missing on
        // either side fails.
        Assert.Equal(art.countries.Select(country => country.id).Order(), art.vandoria.countries.Select(shape => shape.id).Order());
    }
}
