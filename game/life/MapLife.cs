using Tolvane.Core.Life;
using Tolvane.Core.Session;
using Tolvane.Engine.Scene;
using Tolvane.Game.Host;
using Tolvane.Game.Host.Catalogue;
using Tolvane.Game.Views.Map;

namespace Tolvane.Game.Life;

/// <summary>The only ways in which the life layer reaches the game. Any may be left out.</summary>
/// <param name="Shake">Shakes the camera for so many seconds, with a strength from 0 to 1.</param>
/// <param name="Music">Cues the music with a word.</param>
/// <param name="FitSize">The camera size at which the whole map fits.</param>
public sealed record LifeHooks(Action<float, float>? Shake = null, Action<string>? Music = null, Func<float>? FitSize = null);

/// <summary>
/// Brings a map to life for one play: animals, birds, passers, weather, light and sound. It watches the battle and never changes it.
/// </summary>
public sealed class MapLife : Component
{
    /// <summary>A panic is a danger in the middle of the view that reaches every corner of the map.</summary>
    const float PanicStrength = 40;

    const int MostCloudShadows = 14;

    readonly MapLifeData data;
    readonly LifeMap map;
    readonly MapView mapView;
    readonly LifeHooks hooks;
    readonly LifeSenses senses;
    readonly LifeEvents events;
    readonly List<LifeEventData> due = [];
    readonly AnimalViews animals;
    readonly FlockViews flocks;
    readonly Passers passers;
    readonly SkyView sky;
    readonly Lamps lamps;
    readonly Lightning lightning;
    readonly WeatherParticles particles;
    readonly AmbientSound sound;

    /// <summary>Game time since the layer was made. Unlike the level's time it runs on after a victory or a defeat.</summary>
    float clock;

    float stepped, scareUntil, panicUntil;

    MapLife(Node parent, GameServices services, MapArt art, MapLifeData data, LifeMap map, MapView mapView, LifeHooks hooks)
        : base(parent, "Levende wereld")
    {
        (this.data, this.map, this.mapView, this.hooks) = (data, map, mapView, hooks);
        var looks = LifeLook.CutAll(data, art.lifeAtlases);
        Climate = new LifeClimate(data);
        senses = new LifeSenses(data, map);
        events = new LifeEvents(data.seed);
        animals = new AnimalViews(this, data, map, looks);
        flocks = new FlockViews(this, data, map, looks);
        passers = new Passers(this, data, map, looks);
        passers.MakeAhead();
        sky = new SkyView(this);
        lamps = new Lamps(this, data, map, services.Database.lifeAdditive);
        lightning = new Lightning(this, services.Database.lifeAdditive, senses);
        particles = new WeatherParticles(this, map);
        sound = new AmbientSound(this, art, data, services.Sound);

        App.Log.Info($"[Leven] {art.id}: {animals.All.Count} dieren, {flocks.Count} zwermen, {data.audio.Length} geluidszones, "
            + $"{data.events.Length} gebeurtenissen, {looks.Count} soorten plaatjes");
    }

    public LifeClimate Climate { get; }

    public (int Animals, int Shown, int Birds) Counts => (animals.All.Count, animals.All.Count(animal => animal.Shown), flocks.Birds);

    /// <summary>The life of a map; none when it has none, or when its ground cannot be read.</summary>
    public static MapLife? Create(Node parent, GameServices services, MapArt? art, MapView mapView, LifeHooks? hooks = null)
    {
        if (art?.life is not { } data || !data.Present())
            return null;
        try
        {
            return new MapLife(parent, services, art, data, new LifeMap(data), mapView, hooks ?? new());
        }
        catch (FormatException error)
        {
            parent.App.Log.Warning($"[Leven] {art.id}: het raster is niet te lezen: {error.Message}");
            return null;
        }
    }

    /// <summary>Takes an event of the simulation, to be read at the next <see cref="Tick"/>.</summary>
    public void Handle(SimEvent e) => senses.Hear(e);

    /// <summary>Advances by so much game time; 0, while paused, only places everything for the camera.</summary>
    public void Tick(LevelSession session, float dt)
    {
        stepped = dt;
        clock += dt;
        senses.Read(session, clock);
        if (clock < panicUntil)
            senses.Step.Dangers.Add(new(map.ToDoc(App.Camera.Position), PanicStrength));

        Climate.Update(session.Time);
        BlowOverMap();
        lightning.Tick(Climate.Weather.State.lightning, clock, dt);
        if (dt > 0)
            RunEvents();

        var sight = new LifeSight(App.Camera, App.Screen.Height, map);
        senses.Step.Day = Climate.Daylight.Day;
        animals.Update(senses.Step, sight, clock, dt);
        flocks.Update(senses.Step.Dangers, scared: clock < scareUntil, sight, clock, dt);
        passers.Update(dt);
    }

    /// <summary>What covers the view comes last, when the camera has made its last move.</summary>
    protected override void LateUpdate()
    {
        sky.Draw(Climate, stepped);
        lamps.Draw(Climate.Lamps, clock);
        lightning.Draw(clock);
        particles.Draw(Climate, stepped);

        sound.Listen(Climate, hooks.FitSize?.Invoke() ?? App.Camera.Size);
        if (stepped > 0)
            sound.PlayWhatIsDue(animals.All, clock);
    }

    protected override void OnDestroy() => sound.Unload();

    void BlowOverMap()
    {
        if (!Climate.Active)
        {
            mapView.SetWind(sway: 1, pace: 1, lean: 0);
            mapView.SetClouds(count: 5, opacity: 0.22f, scale: 1, drift: new(0.15f, 0));
            return;
        }

        var (overcast, wind, clouds) = (Climate.Weather.State.clouds, Climate.Weather.Wind, Climate.Weather.Clouds);
        mapView.SetWind(
            sway: LifeWeather.WindSway[LifeWeather.WindLevel(wind.strength)] * (1 + 0.6f * Climate.Gust),
            pace: 0.8f + 0.5f * Climate.WindStrength,
            lean: 1.2f * Climate.Wind.X);
        int shadows = Math.Clamp((int)MathF.Round((clouds.coverage + overcast / 2) * 20), 0, MostCloudShadows);
        mapView.SetClouds(shadows, clouds.opacity * 0.6f * (1 + overcast), clouds.scale, Climate.CloudDrift);
    }

    void RunEvents()
    {
        senses.Happenings.Weather = Climate.Weather.State;
        events.Due(data.events, senses.Happenings, due);
        foreach (var happening in due)
        {
            foreach (var action in happening.actions)
                Run(action);
        }
    }

    void Run(LifeActionData action)
    {
        switch (action.type)
        {
            case "pass":
                if (passers.Start(action))
                    sound.PlayOnce(action.sound, Passers.Volume);
                break;
            case "flee":
                if (action.who != "animals")
                    scareUntil = clock + action.seconds;
                if (action.who != "birds")
                    panicUntil = clock + action.seconds;
                break;
            case "wind": Climate.BoostWind(action.strength, action.seconds); break;
            case "leaves": Climate.BlowLeaves(action.seconds); break;
            case "weather": Climate.ChangeWeather(action.preset, action.blend); break;
            case "lightning": lightning.Schedule(action.strikes, clock); break;
            case "sound": sound.PlayOnce(action.file, action.volume); break;
            case "music": hooks.Music?.Invoke(action.cue); break;
            case "shake": hooks.Shake?.Invoke(action.seconds, action.strength); break;
        }
    }
}
