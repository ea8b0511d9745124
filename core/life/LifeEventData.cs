namespace Tolvane.Core.Life;

/// <summary>A scripted happening: when its trigger fires, its actions run in order.</summary>
public sealed class LifeEventData
{
    public string id = "";
    public bool enabled;
    public LifeTriggerData? trigger;
    public LifeActionData[] actions = [];
    public float cooldown;
}

public sealed class LifeTriggerData
{
    /// <summary>"time", "wave", "boss" and "weather" fire on becoming true; "area", "custom" and "interval" fire each time.</summary>
    public string type = "";

    public float at;
    public float[] every = [];
    public int wave;

    /// <summary>The kind of weather that must rise <see cref="above"/> a threshold.</summary>
    public string key = "";

    public float above;
    public string zone = "";

    /// <summary>The name of the simulation event that a "custom" trigger waits for.</summary>
    public string name = "";
}

public sealed class LifeActionData
{
    /// <summary>"pass", "wind", "flee", "sound", "music", "shake", "leaves", "weather" or "lightning".</summary>
    public string type = "";

    /// <summary>Who flees: "animals", "birds", or else both.</summary>
    public string who = "";

    public float seconds;
    public string preset = "";
    public float blend;
    public float strength;
    public int strikes;
    public string file = "";
    public float volume;
    public string cue = "";

    /// <summary>What passes: a "trein" crosses level with the horizon, a "vliegtuig" flies high.</summary>
    public string what = "";

    public string picture = "";
    public string line = "";
    public float speed;
    public string sound = "";
}

public sealed class LifeGameplayData
{
    public LifeZoneData[] zones = [];
}

/// <summary>A zone of kind "trigger" reports every troll that enters it.</summary>
public sealed class LifeZoneData
{
    public string id = "";
    public string kind = "";
    public float[] area = [];
}
