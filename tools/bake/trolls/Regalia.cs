/*
 * Builds the king's cape, sceptre, crown and collar as separate models, each from the joint or
 * skeleton it is given. The cape needs the whole skeleton because it hangs between chest and hips
 * and answers to wind and sway; the others need one joint. Much of the work is depth: inner and
 * outer faces, and near and far pieces, are split so that the body or cushion can come between
 * them.
 */
using Tolvane.Bake.Drawing;
using Tolvane.Bake.Rigs;
using static Tolvane.Bake.Drawing.Brush;
using static Tolvane.Bake.Drawing.Palette;
using static Tolvane.Bake.Drawing.Shapes;
using static Tolvane.Bake.Rigs.Cycle;
using static Tolvane.Bake.Rigs.Forms;

namespace Tolvane.Bake.Trolls;

/// <summary>What the king wears and wields.</summary>
static class Regalia
{
    static readonly Colour Velvet = "#cf2c4c", Amethyst = "#c562f2";

    public static Model Cape(Skeleton bones)
    {
        // Maps the cape to space, with across running from one front edge to the other and along
        // from neck to hem. Across of 0.5 is half a turn, straight behind him, and the front stays
        // open.
        Vector3 Place(double across, double along)
        {
            double turns = 0.28 + 0.44 * across, pleats = 1.3 * Sin(across * 5) * along;
            double reach = 20 + 18 * Math.Pow(along, 0.7) + pleats;
            // Squaring along keeps the neck still while the hem streams back: with no bob, 7 units
            // in still air and 19 at a Wind of 1.
            double trail = along * along * (7 + 2.5 * bones.Bob(0.25) + 12 * bones.Pose.Wind);
            Joint level = bones.Chest.MovedTo(Vector3.Lerp(bones.Chest.At(0, 4).Origin, bones.Hips.At(0, -12).Origin, (float)along));
            return level.Yaw(7 * along * bones.Sway(0.25))
                .At(reach * Cos(turns) - trail, trail * 0.3 + pleats * 0.6, (reach + 6 + 4 * along) * Sin(turns)).Origin;
        }

        Cloth cape = Cloth.Around(bones.Chest, 5, Place);
        // The hem reuses the cape's surface from 0.87 to 1.01, so it follows each pleat and just
        // covers the edge.
        Cloth hem = Cloth.Around(bones.Chest, 1, (across, along) => Place(across, 0.87 + 0.14 * along));
        Point OnCape(double across, double along) => bones.Chest.MovedTo(Place(across, along)).OnScreen;
        Shape Fold(double across) => Curve(OnCape(across, 0.3), OnCape(across, 0.55), OnCape(across, 0.85));
        Art folds = Line(Many([0.14, 0.28, 0.72, 0.86], Fold), 1.6, Velvet.Shade(0.5));
        // Dividing by the size leaves only direction. Folds and emblem show once he has turned
        // away, and the outside drops behind him when he faces the viewer.
        double facing = bones.Chest.Forward.Z / bones.Chest.Size;
        Art emblem = Emblem.Grin(Gold).Transformed(bones.Hips.Yaw(3.5 * bones.Sway(0.25)).At(-32, 19).Yaw(90).Scaled(0.62).Plane);
        Art ermine = Flat(hem.Outside.Shape, Ink, 3) + Fill(hem.Outside.Shape, White);
        Model outside = cape.Outside.Paint(Velvet, When(facing < -0.3, folds + emblem) + ermine)
            .Glued(bones.Belly.Centre).Nearer(facing > 0.8 ? -50 : 2);
        Model lining = cape.Inside.Paint(Velvet.Shade(0.3), Fill(hem.Inside.Shape, White.Shade(0.15))).Nearer(-60);
        return [outside, lining];
    }

    public static Model Sceptre(Joint staff)
    {
        Ball orb = staff.Ball(0, 39, 0, 8);
        Model rod = (Hull(staff.Ball(0, -20, 0, 1.8), staff.Ball(0, 30, 0, 2)) + Hull(staff.Ball(0, -21, 0, 3)) + Hull(staff.Disc(27, 2.4),
            staff.Disc(33, 6.4, 1))).Paint(Gold);
        Art shine = Fill(Oval(-5, -6, 4, 2.8), Glint, 0.85).At(orb.Centre.OnScreen);
        // The rod is drawn last so that its cup, which reaches 33, overlaps the orb's bottom at
        // 31.
        return Model.Layered(staff, Hull(orb).Paint(Amethyst, shine), rod);
    }

    public static Model Crown(Joint brow)
    {
        const int Points = 6;
        Ball foot = brow.Disc(0, 13.5), top = brow.Disc(20, 18.5);
        Cloth gold = Cloth.Between(foot, top, turns => 1 - 0.52 * Zigzag(turns * Points));
        Ball setting = brow.Ball(0, 7, 0, (15.3, 40, 15.3));
        Art jewels = Each(Points, i => Flat(setting.Patch("M0,-3.6L2.6,0L0,3.6L-2.6,0Z", i * 60), i % 2 == 0 ? Red : Blue, 1.2));
        // Pearls sit at sixths of a turn on the top rim, matching the zigzag's six points.
        Ball Pearl(int i) => brow.MovedTo(top.Rim(i / (double)Points)).Ball(2);
        Model Pearls(bool near) =>
            Several(Points, i => If(Pearl(i).Centre.Depth > top.Centre.Depth == near, Hull(Pearl(i)).Paint(Gold.Light(), ink: 1.6)));

        Model rim = Cloth.Between(brow.Disc(2.4, 14.8), brow.Disc(-0.6, 14.2)).Outside.Paint(Gold.Light(0.3), ink: 1.4);
        Model cushion = Hull(brow.Ball(0, 9, 0, (12, 6, 12))).Paint(Velvet);
        // The order runs from back to front: inner wall, far pearls, cushion, outer wall, rim,
        // near pearls.
        return Model.Layered(brow, gold.Inside.Paint(Gold.Shade(0.3)), Pearls(false),
            cushion, gold.Outside.Paint(Gold, jewels), rim, Pearls(true));
    }

    /// <summary>The third of the ermine collar that lies ahead of a joint.</summary>
    public static Model Collar(Joint middle)
    {
        // Nine tufts span -48 to 48 degrees and cycle through three rows, each 2 further out and
        // 3.6 lower than the one before.
        Ball Tuft(int i) => middle.Yaw(i * 12 - 48).Ball(22 + i % 3 * 2, 8 - i % 3 * 3.6, 0, 5.8);
        Art spot = Fill("M0,-3Q2.4,1.5 0,3Q-2.4,1.5 0,-3Z", Ink);
        Model fur = Merged(9, i => Hull(Tuft(i))).Paint(White, Each([0, 2, 4, 6, 8], i => spot.At(Tuft(i).Centre.OnScreen)));
        return fur.Nearer(middle.Forward.Z > -0.5 ? 44 : 0);
    }
}
