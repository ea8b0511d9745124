/*
 * Checks the parts of the life layer that follow time: weather, daylight, gusts, scripted events
 * and the loudness of sound zones. Weather, daylight and sound are asked for one moment at a time,
 * while the events test feeds one LifeEvents object ten seconds in order, because edges and
 * cooldowns depend on what came before.
 */
using Tolvane.Core.Life;

namespace Tolvane.Tests.Core.Life;

public class LifeSkyTests
{
    [Theory]
    [InlineData(true, 29, 0, 350)]
    [InlineData(true, 35, 0.5f, 0)]
    [InlineData(true, 45, 1, 10)]
    [InlineData(true, 60, 0, 70)]
    [InlineData(false, 45, 0, 70)]
    public void The_timeline_fades_from_key_to_key(bool enabled, float time, float rain, float windDirection)
    {
        var life = new MapLifeData
        {
            weather = new()
            {
                enabled = enabled,
                wind = new() { direction = 350 },
                timeline = [new() { at = 60, preset = "droog" }, new() { at = 30, preset = "bui", blend = 10 }, new() { at = 42 }],
            },
            weatherPresets = [new() { id = "bui", state = new() { rain = 1 }, wind = new() { direction = 10 } }, new() { id = "droog" }],
        };

        // The keys are out of order on purpose of the check. At 35 the blend from 30 is half done,
        // and the wind turns from 350 to 10 the short way, through 0. The key at 42 names no
        // preset and changes nothing. A direction of 70 is what remains when no wind is given,
        // also with the weather disabled.
        var weather = new LifeWeather(life).At(time);
        Assert.Equal((rain, windDirection, -1), (weather.State.Get("rain"), weather.Wind.direction, weather.Clouds.direction));
    }

    /// <summary>
    /// Hours wrap round the clock, so -3 reads as 21.
    /// </summary>
    [Theory]
    [InlineData(12, 1, 0, true)]
    [InlineData(-3, 0.56f, 0.85f, false)]
    [InlineData(24, 0.42f, 1, false)]
    [InlineData(7, 0.835f, 0.25f, true)]
    public void Daylight_follows_the_hour(float hour, float light, float glow, bool day)
    {
        var sky = LifeDaylight.At(hour);
        Assert.Equal(light, sky.Light, 0.001f);
        Assert.Equal(glow, sky.Glow, 0.001f);
        Assert.Equal((day, hour == 12), (sky.Day, sky.NoonLike));
    }

    [Theory]
    [InlineData(5, 0.54f, 0.8000001f, 0.8333333f)]
    [InlineData(13, 0.996f, 1.008f, 0)]
    [InlineData(20.5f, 0.64666665f, 0.9166666f, 0.6666667f)]
    public void Daylight_mixes_its_keys_the_same_on_every_processor(float hour, float light, float red, float glow)
    {
        var sky = LifeDaylight.At(hour);
        // Compared without a tolerance: even a reordered or fused float operation that changes the
        // last bit fails here.
        Assert.Equal((light, red, glow), (sky.Light, sky.Tint.X, sky.Glow));
    }

    [Fact]
    public void Gusts_come_and_go()
    {
        var gusts = new LifeGusts(11);
        float[] strengths = [.. Enumerable.Range(0, 600).Select(second => gusts.At(LifeWeatherNow.Fair.Wind, second))];
        // Of 600 samples, a second apart, half to five sixths must be completely calm.
        Assert.InRange(strengths.Max(), 0.8f, 1);
        Assert.InRange(strengths.Count(strength => strength == 0), 300, 500);
    }

    [Theory]
    [InlineData("time", 0, new[] { 3 })]
    [InlineData("boss", 0, new[] { 1, 4, 8 })]
    [InlineData("boss", 4, new[] { 1, 8 })]
    [InlineData("area", 0, new[] { 1, 2, 4, 5, 6, 8 })]
    [InlineData("area", 3, new[] { 1, 4, 8 })]
    [InlineData("interval", 0, new[] { 4, 8 })]
    [InlineData("unknown", 0, new int[0])]
    public void Events_fire_on_an_edge_or_each_time_and_mind_their_cooldown(string type, float cooldown, int[] expected)
    {
        var trigger = new LifeTriggerData { type = type, at = 3, zone = "brug", every = [4, 4] };
        LifeEventData[] script = [new() { enabled = true, cooldown = cooldown, trigger = trigger }];
        var events = new LifeEvents(1);
        List<LifeEventData> due = [];

        // A boss fires on the way in, at 1, 4 and 8; with a cooldown of 4 the edge at 4 is lost
        // and not made up at 5. Entering an area fires each time, and a cooldown of 3 that started
        // at 1 is over at exactly 4. Due must empty the list itself, since it is reused.
        Assert.Equal(expected, Enumerable.Range(0, 10).Where(second =>
        {
            var context = new LifeEventContext { Time = second, Boss = second is 1 or 2 or 4 or 5 or 6 or 8 };
            if (context.Boss)
                context.Entered.Add("brug");
            events.Due(script, context, due);
            return due.Count > 0;
        }).ToArray());
    }

    [Theory]
    [InlineData(5, 0, 0, 0, 0.4f)]
    [InlineData(5, 1, 0, 0, 0.2f)]
    [InlineData(5, 0, 1, 0, 0.1f)]
    [InlineData(5, 0, 0, 0.5f, 0.6f)]
    [InlineData(12, 0, 0, 0, 0.2f)]
    [InlineData(15, 0, 0, 0, 0)]
    public void A_zone_sounds_by_place_zoom_hour_and_weather(float x, float distance, float glow, float rain, float expected)
    {
        var zone = new LifeAudioZoneData
        {
            area = [0, 0, 10, 0, 10, 10, 0, 10],
            falloff = 4,
            volume = 0.4f,
            day = 1,
            night = 0.25f,
            weather = new() { rain = 1 },
        };
        // The factors multiply: night gives 0.4 * 0.25 = 0.1 and half rain 0.4 * (1 + 0.5) = 0.6.
        // At x = 12 the point is 2 past the edge with a falloff of 4, which halves the volume; at
        // 15 it is out of reach.
        Assert.Equal(expected, LifeSound.Gain(zone, new(x, 5), distance, glow, new() { rain = rain }, 0), 0.001f);
    }
}
