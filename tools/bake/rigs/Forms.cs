using Tolvane.Bake.Drawing;

namespace Tolvane.Bake.Rigs;

/// <summary>The ways to shape a part of a figure. Meant for <c>using static</c>.</summary>
public static class Forms
{
    const int TubeSteps = 5;

    /// <summary>A skin pulled tight around some balls.</summary>
    public static Form Hull(params Ball[] balls) => Around([.. balls.Select(ball => ball.ToView)]);

    /// <summary>Straight links from ball to ball.</summary>
    public static Form Chain(params Ball[] balls) => Linked([.. balls.Select(ball => ball.ToView)]);

    /// <summary>A smooth sweep through the balls: limbs, horns and locks of hair; through discs, anything turned on a lathe.</summary>
    public static Form Tube(params Ball[] balls)
    {
        Matrix4x4 Key(int index) => balls[Math.Clamp(index, 0, balls.Length - 1)].ToView;
        Matrix4x4 Sample(int step)
        {
            int index = step / TubeSteps;
            float t = step % TubeSteps / (float)TubeSteps;
            Matrix4x4 a = Key(index - 1), b = Key(index), c = Key(index + 1), d = Key(index + 2);
            return (b * 2 + (c - a) * t + (a * 2 - b * 5 + c * 4 - d) * (t * t) + (b * 3 - a - c * 3 + d) * (t * t * t)) * 0.5f;
        }
        return Linked([.. Enumerable.Range(0, (balls.Length - 1) * TubeSteps + 1).Select(Sample)]);
    }

    /// <summary>A drawing (x forward, y down) cut from a board that lies in the joint's plane.</summary>
    public static Form Plate(Joint joint, Shape drawing, double thickness)
    {
        Point across = Outlines.Project(joint.Direction((0, 0, thickness)));
        Shape Swept(Point[] left) => Outlines.Wound(left) + Outlines.Wound([.. left.Select(point => point + across)])
            + Shapes.Many(left.Zip(left.Skip(1)), edge =>
                Outlines.Wound([edge.First, edge.Second, edge.Second + across, edge.First + across]));

        Shape shape = Shapes.Many(Outlines.Flatten(drawing.Transformed(joint.At(0, 0, -thickness / 2).Plane)), Swept);
        return new Form(shape, joint.Depth, Math.Min(drawing.Bounds.Width, drawing.Bounds.Height) * joint.Size / 3);
    }

    /// <summary>One form out of a numbered series.</summary>
    public static Form Merged(int count, Func<int, Form> formOf) => Form.Union([.. Enumerable.Range(0, count).Select(formOf)]);

    /// <summary>A numbered series of models.</summary>
    public static Model Several(int count, Func<int, Model> modelOf) => [.. Enumerable.Range(0, count).Select(modelOf)];

    /// <summary>The model for the right (1) and for the left (-1).</summary>
    public static Model Pair(Func<int, Model> modelOf) => [modelOf(-1), modelOf(1)];

    public static Model If(bool condition, Model model) => condition ? model : Model.None;

    static Form Linked(Matrix4x4[] balls) => Merged(balls.Length - 1, i => Around([balls[i], balls[i + 1]]));

    static Form Around(Matrix4x4[] balls) => new(
        Outlines.ConvexHull(balls.SelectMany(Outlines.Ellipse)),
        balls.Average(ball => ball.Translation.Z),
        balls.Select(Outlines.Axes).Max(axes => (axes.First.Length + axes.Second.Length) / 2));
}
