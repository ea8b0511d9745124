/*
 * Draws the king roaring, two trolls blown away by it, and the waffle that ends it at Plugged.
 * KingPose turns the time into a pose, and Draw reads the mouth from the bones in that pose. The
 * shout, the waffle, the bang and the syrup hang from that one point, so they follow his head.
 */
using Tolvane.Bake.Drawing;
using Tolvane.Bake.Rigs;
using Tolvane.Bake.Towers.Parts;
using Tolvane.Bake.Trolls;
using static Tolvane.Bake.Drawing.Brush;
using static Tolvane.Bake.Films.Cast;
using static Tolvane.Bake.Films.Effects;
using static Tolvane.Bake.Rigs.Cycle;

namespace Tolvane.Bake.Films.Scenes;

/// <summary>The king roars until a syrup waffle stops his mouth.</summary>
static class RoarScene
{
    public const double X = -900, Plugged = 5.5;

    const double Roars = 4, Flight = 0.25;

    static readonly Mood Gagged = new(Smile: -0.6, Gape: 1.3, Scowl: -0.9, Gaze: (0, 1));

    /// <summary>
    /// The end is exclusive: at 5.5 itself the shout is gone, just as KingPose changes to the
    /// gagged pose.
    /// </summary>
    public static bool IsRoaring(double time) => time is >= Roars and < Plugged;

    public static Art Draw(double time)
    {
        Joint ground = Joint.Ground(-80);
        // The pose and the shout both go through OnTwos while he roars, so they change in the same
        // frames. The waffle flies on the plain time.
        Pose pose = KingPose(IsRoaring(time) ? OnTwos(time) : time);
        Point mouth = King.Bones(ground, pose).Head.At(20, -17).OnScreen;
        // On impact the waffle is 1.25 wide and 0.75 high, and it is back in shape 0.15 seconds
        // later.
        double squash = 0.25 * (1 - Share(time, Plugged, Plugged + 0.15));
        Art scene =
        [
            When(IsRoaring(time), Shout(OnTwos(time)).At(mouth)),
            King.Posed(ground, pose).Drawn().Standing((0, 0), 80),
            During(time, Plugged - Flight, Plugged, age => Ammunition.Waffle(25).At(Lob(mouth + (230, -30), mouth, 25, age), 1, age * 300)),
            During(time, Plugged, Plugged + 0.15, age => Bang(age).At(mouth, 1.7)),
            During(time, Plugged, 7, _ => Syrup(time).At(mouth) + Ammunition.Waffle(25).Scaled(1 + squash, 1 - squash).At(mouth)),
            Each(2, i => During(time, Roars + 0.1 + i * 0.45, Roars + 0.9 + i * 0.45, age => BlownAway(i, age))),
        ];
        return scene.At(X, 6);
    }

    static Pose KingPose(double time)
    {
        // The breath builds up to 0.3 at second 4.1. The zigzag takes over from there, with its
        // own clock starting at 0.
        double progress = time < Roars + 0.1 ? 0.3 * Share(time, 3.55, Roars + 0.1) : 0.3 + 0.25 * Zigzag((time - Roars - 0.1) * 2.5);
        if (time < Plugged)
            return KingActs.Roar(progress, King.UsualMood);
        // The blow knocks his head back by 12, and that wears off in 0.2 seconds. The values after
        // "with" replace whatever Roar chose for them.
        double recoil = 1 - Ease(time, Plugged, Plugged + 0.2);
        return KingActs.Roar(Mix(0.8, 0.92, Ease(time, Plugged + 0.1, Plugged + 0.4)), Gagged) with
        {
            Mood = Gagged,
            Nod = -12 * recoil,
            Turn = 0,
            Phase = 0,
        };
    }

    /// <summary>
    /// Two drips, at -10 and 8, grow from a length of 6 to 22 and 32 in half a second.
    /// </summary>
    static Art Syrup(double time) => Each(2, i =>
        Limb($"M{i * 18 - 10},18v{6 + (16 + i * 10) * Share(time, Plugged, Plugged + 0.5)}", 4.5, "#c9741f").InkWeight(0.8));

    /// <summary>The roar sends two of his own tumbling past the camera.</summary>
    static Art BlownAway(int index, double age)
    {
        // Gives -1 for the first troll and 1 for the second, which mirrors the path, the facing
        // and the tumbling. Lowering the figure by 48 beforehand makes him turn about his middle,
        // not his feet.
        int side = index * 2 - 1;
        var flailing = new Pose
        {
            Phase = age * 3,
            Armed = false,
            Wind = 0.6,
            Mood = Mood.Startled,
            RightHand = (4, 14, 26),
            LeftHand = (4, 14, -26),
        };
        Art troll = (index == 0 ? (Troll)Cast.Trolletje : Cast.Geweertrol).Drawn(-90 - side * 20, flailing).At(0, 48);
        return troll.At(Lob((side * 95, 10), (side * 275, -210), 50, age), 0.9, side * age * 260);
    }
}
