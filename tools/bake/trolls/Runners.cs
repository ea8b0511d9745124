/*
 * Supplies the running figures as pairs of id and Person, which TrollsRecipe turns into side and
 * front frames. They are copies of Sprinter with other hair, skin and clothes, so a change to its
 * gait or mood reaches them too. Cape is handed over as a method, because its shape depends on the
 * bones of the moment.
 */
using Tolvane.Bake.Drawing;
using Tolvane.Bake.Rigs;
using static Tolvane.Bake.Drawing.Brush;
using static Tolvane.Bake.Drawing.Palette;
using static Tolvane.Bake.Rigs.Cycle;
using static Tolvane.Bake.Rigs.Forms;

namespace Tolvane.Bake.Trolls;

/// <summary>The rainbowers who run down the road to push trolls back.</summary>
public static class Runners
{
    static readonly Person Sprinter = new()
    {
        Shirt = Rainbow,
        Mood = new(Smile: 1, Gape: 1.15, Scowl: 0.1),
        Gait = new() { Stride = 18, Lift = 12, Kick = -0.55, Hop = 4, Bounce = 1.5, Lean = 17, Twist = 14, ArmSwing = 80, ArmReach = 0.78 },
    };

    /// <summary>
    /// Has to stay below Sprinter: static fields are set in written order, and these entries copy
    /// it.
    /// </summary>
    public static readonly IReadOnlyList<(string Id, Person Person)> All =
    [
        ("staart", Sprinter with { Hairdo = Hairdo.Ponytail, HairColour = "#ffd34d", Headband = Pink, Shorts = Blue }),
        ("krullen", Sprinter with { Hairdo = Hairdo.Curls, HairColour = "#5b3648", Skin = "#b5744c", Headband = Gold, Shorts = White }),
        ("kuif", Sprinter with { Hairdo = Hairdo.Quiff, HairColour = Pink, Skin = "#f2b583", Shoes = Blue, Gear = Cape }),
        ("baard", Sprinter with { Hairdo = Hairdo.Bald, HairColour = "#d9662c", Beard = true, Headband = Blue, Shorts = Pink }),
        ("oma", Sprinter with { Hairdo = Hairdo.Bun, HairColour = "#e6e0f0", Glasses = true, Shorts = Purple, Shoes = Gold, Gear = Cape }),
    ];

    static Model Cape(Skeleton bones)
    {
        Form Stripe(int stripe)
        {
            // The sway is multiplied by along, so the cape stays fixed at the chest and flaps most
            // at its end. Subtracting 2.5 centres six stripes: the outer two lie 4 to either side
            // at the top and 19 at the hem.
            Ball At(double along) => bones.Chest.Ball(
                -7 - along * 32,
                2 + along * (-3 - stripe * 3.4) + 3.5 * along * Sin(bones.Pose.Phase * 2 - along),
                (stripe - 2.5) * (1.6 + along * 6),
                1.4 + along * 1.6);
            return Tube(At(0), At(0.33), At(0.66), At(1));
        }
        return Merged(Rainbow.Count, Stripe).Paint(Rainbow[0], Each(Rainbow.Count, i => Fill(Stripe(i).Shape, Rainbow[i])));
    }
}
