using Tolvane.Engine.Graphics;
using Tolvane.Tests.Game;

namespace Tolvane.Tests.Content;

public class MapObjectArtTests
{
    [Fact]
    public void Every_map_object_has_a_picture_for_each_variant_that_fits_its_footprint()
    {
        using var game = new TestGame();

        Assert.NotEmpty(game.Database.mapObjects);
        Assert.All(game.Database.mapObjects.Select(kind => kind.id), id =>
        {
            var kind = game.Database.mapObjects.First(kind => kind.id == id);
            var visual = game.Database.MapObjectVisual(id) ?? throw new Xunit.Sdk.XunitException($"Map object {id} has no pictures.");
            Assert.Equal(kind.variants, visual.sprites.Length);

            // One anchor serves all variants, which only holds while they share a frame.
            var size = Assert.Single(visual.sprites.Select(sprite => sprite.Size * visual.Scale(sprite)).Distinct());
            Assert.InRange(size.X / (2 * kind.footprintRadius), 0.9f, 1.9f);

            // Seen whole, they are drawn from their pages' copies at a quarter of the size, on the towers' page.
            Assert.All(visual.sprites.Append(visual.sails).OfType<Sprite>(), sprite => Assert.NotNull(sprite.Texture.DistantCopy));
        });
    }

    [Fact]
    public void The_mills_sails_turn_above_its_foot_and_clear_the_ground()
    {
        using var game = new TestGame();
        var mill = game.Database.MapObjectVisual("molen")!;

        Vector2 hub = mill.Offset(mill.sprites[0], mill.sailsAt);

        Assert.NotNull(mill.sails);
        Assert.Equal(0, hub.X, tolerance: 0.02f);
        Assert.InRange(hub.Y, mill.sailsWidth / 2, mill.height);
    }
}
