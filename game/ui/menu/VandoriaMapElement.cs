using Tolvane.Engine.Graphics;
using Tolvane.Engine.Ui;
using Tolvane.Game.Host.Catalogue;

namespace Tolvane.Game.Ui.Menu;

/// <summary>The continent, with each country coloured by how far the player has come. Its map is scaled to the element's width.</summary>
public sealed class VandoriaMapElement : VectorElement
{
    public enum Look { Soon, Playable, Won }

    /// <summary>A tap this many map widths from a country's label counts too: some countries are smaller than a finger.</summary>
    const float TapReach = 0.03f;
    const float NarrowestDrawn = 10;

    static readonly Color Sea = new(0.18f, 0.6f, 0.84f), Shallows = new(0.24f, 0.73f, 0.88f), Coast = new(0.5f, 0.85f, 0.93f);
    static readonly Color Scenery = new(0.5f, 0.66f, 0.52f), Ink = new(0.16f, 0.09f, 0.19f), Slab = new(0.53f, 0.33f, 0.2f);
    static readonly Color Playable = new(0.42f, 0.78f, 0.29f), Won = new(0.98f, 0.78f, 0.22f), Border = new(0.16f, 0.09f, 0.19f, 0.75f);
    static readonly Color Chosen = new(1, 0.84f, 0.3f), ChosenEdge = new(0.25f, 0.15f, 0, 0.8f), ChosenWash = new(1, 1, 1, 0.28f);
    static readonly Color[] SoonColors =
    [
        new(0.93f, 0.86f, 0.7f), new(0.78f, 0.84f, 0.7f), new(0.92f, 0.77f, 0.68f),
        new(0.76f, 0.8f, 0.89f), new(0.85f, 0.77f, 0.86f), new(0.86f, 0.85f, 0.66f),
    ];

    readonly VandoriaMap map;
    readonly LandRelief relief;
    readonly Dictionary<string, Look> looks = [];
    readonly Dictionary<string, Element> pins = [];
    readonly Element highlight, pinLayer;

    public VandoriaMapElement(VandoriaMap map) : base("vandoria-map")
    {
        this.map = map;
        relief = new LandRelief(map);
        highlight = Add(new VectorElement("vandoria-layer", DrawChosen) { Pickable = false });
        pinLayer = Add(new Element("vandoria-layer vandoria-pins") { Pickable = false });
        PointerDown += OnPointerDown;
        GeometryChanged += PlacePins;
    }

    public event Action<string>? CountryTapped;

    /// <summary>Height over width.</summary>
    public float Aspect => map.aspect;

    public string? Selected
    {
        get;
        set
        {
            field = value;
            highlight.Repaint();
        }
    }

    float Width => ContentSize.X;

    public void SetLook(string countryId, Look look)
    {
        if (looks.GetValueOrDefault(countryId) != look)
            Repaint();
        looks[countryId] = look;
    }

    /// <summary>Stands an element with its bottom centre on a country's label, in place of any that stood there.</summary>
    public void Pin(string countryId, Element pin)
    {
        pins.GetValueOrDefault(countryId)?.Remove();
        pins[countryId] = pinLayer.Add(pin);
        (pin.Pickable, pin.Style.Absolute) = (false, true);

        // A new pin has no size until it has been laid out.
        pin.GeometryChanged += PlacePins;
        PlacePins();
    }

    public void ClearPins()
    {
        pinLayer.Clear();
        pins.Clear();
    }

    public Vector2 LabelPosition(string countryId) => ShapeOf(countryId)?.label * Width ?? Vector2.Zero;

    protected override void Draw(Painter painter)
    {
        if (!(Width >= NarrowestDrawn))
            return;

        painter.Rectangle(0, 0, Width, ContentSize.Y);
        painter.Fill(Sea);
        var lands = map.context.Concat(map.countries).ToList();
        foreach (var land in lands)
            Outline(painter, land, Shallows, Math.Max(0.022f * Width, 3));
        foreach (var land in lands)
            Outline(painter, land, Coast, Math.Max(0.012f * Width, 2));

        // The land stands up from the sea on a slab. The slab and the coast are traced in ink before the land is filled, which
        // covers the inland half of each line, and with it every border that two lands share.
        var depth = new Vector2(0, Math.Max(0.006f * Width, 2));
        float coast = Math.Max(0.007f * Width, 3);
        foreach (var land in lands)
        {
            painter.Trace(land, Width, depth);
            painter.Stroke(Ink, coast, LineJoin.Round);
            painter.Fill(Slab, FillRule.EvenOdd);
        }
        foreach (var land in lands)
            Outline(painter, land, Ink, coast);
        foreach (var land in map.context)
            relief.Paint(painter, land, Scenery, Width);
        foreach (var country in map.countries)
            relief.Paint(painter, country, ColorOf(country.id), Width);
        foreach (var country in map.countries)
            Outline(painter, country, Border, Math.Max(0.0018f * Width, 1));
    }

    /// <summary>Each country that cannot be played yet keeps one muted colour, in every run.</summary>
    static Color SoonColor(string id) =>
        SoonColors[(id.Aggregate(17, (hash, letter) => unchecked(31 * hash + letter)) & int.MaxValue) % SoonColors.Length];

    Color ColorOf(string id) => looks.GetValueOrDefault(id) switch { Look.Playable => Playable, Look.Won => Won, _ => SoonColor(id) };

    VandoriaShape? ShapeOf(string? countryId) => Array.Find(map.countries, shape => shape.id == countryId);

    void DrawChosen(Painter painter)
    {
        if (!(Width >= NarrowestDrawn) || ShapeOf(Selected) is not { } country)
            return;

        Fill(painter, country, ChosenWash);
        Outline(painter, country, ChosenEdge, Math.Max(0.006f * Width, 3));
        Outline(painter, country, Chosen, Math.Max(0.0035f * Width, 2));
    }

    void Fill(Painter painter, VandoriaShape shape, Color color)
    {
        painter.Trace(shape, Width);
        painter.Fill(color, FillRule.EvenOdd);
    }

    void Outline(Painter painter, VandoriaShape shape, Color color, float thickness)
    {
        painter.Trace(shape, Width);
        painter.Stroke(color, thickness, LineJoin.Round);
    }

    void PlacePins()
    {
        if (!(Width > 0))
            return;

        foreach (var (countryId, pin) in pins)
        {
            if (ShapeOf(countryId) is null)
                continue;
            var corner = LabelPosition(countryId) - (float.IsNaN(pin.Size.X) ? Vector2.Zero : pin.Size * new Vector2(0.5f, 1));
            (pin.Style.Left, pin.Style.Top) = (corner.X, corner.Y);
        }
    }

    void OnPointerDown(PointerEvent pointer)
    {
        if (!(Width > 0))
            return;

        var point = PanelToLocal(pointer.Position) - ContentOrigin;
        if ((PinAt(point) ?? CountryAt(point / Width)) is { } countryId)
            CountryTapped?.Invoke(countryId);
    }

    /// <summary>The flag of a small country flies over its neighbour, and a tap on it means the country whose flag it is.</summary>
    string? PinAt(Vector2 point) => pins.LastOrDefault(pin => new Rect(pin.Value.Position, pin.Value.Size).Contains(point)).Key;

    string? CountryAt(Vector2 point)
    {
        float Distance(VandoriaShape shape) => Vector2.Distance(shape.label, point);
        var hit = Array.Find(map.countries, shape => shape.Contains(point));
        return (hit ?? map.countries.Where(shape => Distance(shape) < TapReach).MinBy(Distance))?.id;
    }
}
