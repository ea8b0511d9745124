/*
 * Builds the complete HTML pages that BrowserLogin sends to the player's browser once the state in
 * the request has matched: one for a code received, one for an answer without a code. Both pass
 * their Dutch heading and text through the same template.
 */
namespace Tolvane.Game.Online;

/// <summary>What the browser shows when Google has sent it back to the game.</summary>
static class BrowserPage
{
    public static string Succeeded => Page("Gelukt!", "Ga terug naar Tolvane: de game logt je nu in. Dit tabblad mag dicht.");

    public static string Cancelled => Page("Niet ingelogd", "Je hebt het inloggen afgebroken. In de game kun je het opnieuw proberen.");

    /// <summary>
    /// The styles are inline because BrowserLogin answers a request without the state with a 404,
    /// so a linked stylesheet would not load. Both texts go in as they stand, without HTML
    /// escaping.
    /// </summary>
    static string Page(string heading, string text) => $$"""
        <!DOCTYPE html>
        <html lang="nl">
        <head>
          <meta charset="utf-8">
          <title>Tolvane</title>
          <style>
            body { margin: 0; min-height: 100vh; display: flex; align-items: center; justify-content: center;
                   background: #070b16; color: #e6ecf5; font-family: 'Segoe UI', Roboto, Arial, sans-serif; }
            main { max-width: 440px; margin: 24px; padding: 36px 32px; border-radius: 20px; background: #121c33;
                   border: 2px solid #f5b81c; text-align: center; box-shadow: 0 20px 60px rgba(0, 0, 0, 0.5); }
            h1 { margin: 0 0 10px; font-size: 30px; color: #ffd23f; }
            h2 { margin: 0 0 12px; font-size: 20px; color: #fff; }
            p { margin: 0; line-height: 1.5; color: #cfd8dc; }
          </style>
        </head>
        <body><main><h1>Tolvane</h1><h2>{{heading}}</h2><p>{{text}}</p></main></body>
        </html>
        """;
}
