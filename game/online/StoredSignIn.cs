using Tolvane.Engine.App;
using Tolvane.Engine.Graphics;

namespace Tolvane.Game.Online;

/// <summary>What this device remembers of a sign-in between runs. A store that fails is logged and done without.</summary>
sealed class StoredSignIn(GameApp app)
{
    const string UidKey = "online-uid";
    const string RefreshKey = "online-refresh";
    const string NameKey = "online-naam";
    const string PhotoKey = "online-foto";
    const string PhotoFile = "google-foto.png";

    public string Uid => app.Preferences.GetString(UidKey);

    public string Name => app.Preferences.GetString(NameKey);

    public string PhotoUrl => app.Preferences.GetString(PhotoKey);

    string PhotoPath => app.Storage.PathOf(PhotoFile);

    public void Keep(string uid, string refreshToken, string name, string photoUrl)
    {
        // First, so that no crash leaves the previous account's token beside the new uid.
        KeepRefreshToken(refreshToken);
        app.Preferences.Set(UidKey, uid);
        app.Preferences.Set(NameKey, name);
        app.Preferences.Set(PhotoKey, photoUrl);
        app.Preferences.Save();
    }

    public void Clear()
    {
        app.Preferences.Delete(UidKey);
        app.Preferences.Delete(NameKey);
        app.Preferences.Delete(PhotoKey);
        app.Preferences.Save();
        Try("de sleutel wissen is mislukt", () => app.Secrets.Delete(RefreshKey));
        Try("de Google-foto wissen is mislukt", () => app.Storage.Files.Delete(PhotoPath));
    }

    /// <summary>Empty when there is none.</summary>
    public string ReadRefreshToken()
    {
        string? token = null;
        Try("de sleutel is niet te lezen", () => token = app.Secrets.Read(RefreshKey));
        return token ?? "";
    }

    public void KeepRefreshToken(string token) => Try("de sleutel bewaren is mislukt", () => app.Secrets.Write(RefreshKey, token));

    public Texture? ReadPhoto()
    {
        Texture? photo = null;
        Try("de Google-foto is niet te lezen", () =>
        {
            var files = app.Storage.Files;
            if (files.Exists(PhotoPath))
                photo = PhotoCache.Decode(PhotoFile, files.Read(PhotoPath)) ?? throw new InvalidDataException("geen afbeelding");
        });
        return photo;
    }

    public void KeepPhoto(byte[] image) => Try("de Google-foto bewaren is mislukt", () => app.Storage.Files.Write(PhotoPath, image));

    void Try(string failure, Action action) => app.Log.Attempt("[Online] " + failure, action);
}
