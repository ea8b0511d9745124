using Tolvane.Core.Content;
using Tolvane.Core.Session;
using Tolvane.Engine.Graphics;
using Tolvane.Engine.Scene;
using Tolvane.Game.Art;
using Tolvane.Game.Host;

namespace Tolvane.Game.Views.Guides;

/// <summary>
/// Arrows along the edge of the free part of the screen, one for each direction in which there are trolls out of sight.
/// The farther those have come, the redder and the more restless their arrow.
/// </summary>
sealed class EdgeArrowsView(Node layer)
{
    const int Directions = 16;

    // An arrow grows with the trolls behind it, by this share for a full crowd.
    const int FullCrowd = 10;
    const float CrowdGrowth = 0.2f;

    // In pixels on a screen of the reference height.
    const float ReferenceHeight = 1080;
    const float ArrowSize = 70;
    const float EdgeGap = 14;
    const float Bob = 14;

    static readonly (Color Color, float BobSpeed)[] Urgencies =
        [(new Color(0.4f, 0.92f, 0.35f), 5), (new Color(1, 0.62f, 0.12f), 7.5f), (new Color(1, 0.24f, 0.2f), 11)];

    readonly Sector[] sectors = new Sector[Directions];
    readonly SpriteNode?[] arrows = new SpriteNode?[Directions];

    /// <param name="freeArea">In screen pixels.</param>
    public void Sync(IReadOnlyList<Enemy> trolls, Rect freeArea)
    {
        var camera = layer.App.Camera;
        var area = Rect.FromCorners(camera.ScreenToWorld(freeArea.Min), camera.ScreenToWorld(freeArea.Max));
        Array.Clear(sectors);
        for (int i = 0; i < trolls.Count; i++)
            Count(trolls[i], area);

        float pixel = camera.UnitsPerPixel * layer.App.Screen.Height / ReferenceHeight;
        for (int i = 0; i < Directions; i++)
        {
            if (sectors[i].Trolls > 0)
                Place(i, area, pixel);
            else
                arrows[i]?.Active = false;
        }
    }

    void Count(Enemy troll, Rect area)
    {
        var body = troll.Position + Planar.Up(troll.Move == MoveKind.Air ? 1.1f : 0.5f);
        if (!troll.Targetable || area.Contains(body))
            return;

        var direction = (body - area.Center).Direction();
        int index = (int)MathF.Round(Directions * direction.Degrees() / 360);
        ref var sector = ref sectors[(index + Directions) % Directions];
        sector.Trolls++;
        sector.Heading += direction;
        sector.Urgency = Math.Clamp((int)(troll.Progress * Urgencies.Length), sector.Urgency, Urgencies.Length - 1);
    }

    void Place(int index, Rect area, float pixel)
    {
        var sector = sectors[index];
        var (color, bobSpeed) = Urgencies[sector.Urgency];
        var direction = sector.Heading.Direction();
        var room = Vector2.Max(area.Size / 2 - new Vector2(pixel * (EdgeGap + Bob + ArrowSize / 2)), Vector2.Zero);
        var toEdge = room / Vector2.Max(Vector2.Abs(direction), new Vector2(0.0001f));
        float bob = pixel * Bob * (0.5f + 0.5f * MathF.Sin(0.7f * index + layer.App.Time.Now * bobSpeed));
        float crowd = MathF.Min((sector.Trolls - 1f) / (FullCrowd - 1), 1);

        var arrow = arrows[index] ??= ViewUtil.Sprite("Randpijl", layer, ArtLibrary.EdgeArrow, SortOrder.Pointers);
        arrow.Position = area.Center + direction * (MathF.Min(toEdge.X, toEdge.Y) + bob);
        arrow.Scale = new Vector2(pixel * ArrowSize * (1 + CrowdGrowth * crowd));
        arrow.Active = true;
        arrow.Rotation = direction.Degrees();
        arrow.Color = color;
    }

    record struct Sector(int Trolls, Vector2 Heading, int Urgency);
}
