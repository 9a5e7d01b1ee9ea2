/*
 * Checks what the preferences, the device id and the log leave on disk, each test in a scratch
 * folder of its own. A restart is played by building a second object over the same folder, which
 * can know only what the first one wrote. Damaged files are written by hand before the preferences
 * are built, since building them is what reads the file and sets it aside.
 */
using Quorvane.Desktop.Storage;
using Quorvane.Desktop.Tests.Harness;
using Quorvane.Engine.Platform;
using Quorvane.Testing;

namespace Quorvane.Desktop.Tests.Storage;

public sealed class PreferencesTests : IDisposable
{
    private readonly ScratchFolder _folder = new();
    private readonly LogRecorder _log = new();

    public void Dispose()
    {
        _log.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void Saved_settings_and_the_device_id_survive_a_restart()
    {
        var id = DeviceId.Of(_folder.Data);
        var before = new JsonPreferences(_folder.Data);
        before.SetInt("quality", -2);
        before.SetString("name", "Zoë \"7\"");
        before.SetString("gone", "soon");
        before.Save();
        // The key is already in the file by now, so the second save has to take it out and not
        // merely leave it unwritten.
        before.DeleteKey("gone");
        before.Save();

        var after = new JsonPreferences(_folder.Data);
        Assert.Equal((-2, "Zoë \"7\"", false), (after.GetInt("quality"), after.GetString("name"), after.HasKey("gone")));
        // The name is stored as text, so asking for it as a number gives the caller's default.
        Assert.Equal(5, after.GetInt("name", 5));
        Assert.Equal(id, DeviceId.Of(_folder.Data));
    }

    /// <summary>
    /// In turn: nothing at all, JSON that is cut off, and sound JSON that is not an object.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"quality\": 1")]
    [InlineData("[1]")]
    public void A_damaged_file_is_set_aside_and_the_defaults_apply(string content)
    {
        var file = _folder.Data.PathOf(JsonPreferences.FileName);
        File.WriteAllText(file, content);

        Assert.Equal(7, new JsonPreferences(_folder.Data).GetInt("quality", 7));
        Assert.Equal(content, File.ReadAllText(file + ".damaged"));
        Assert.False(File.Exists(file));
    }

    /// <summary>
    /// Only text and whole numbers that fit an int are kept. So 2.5, null, the list and true are
    /// dropped, and so is 1e10, which is above 2,147,483,647.
    /// </summary>
    [Theory]
    [InlineData("""{"Mute_BGM":1,"Mute_SFX":1,"Quality":2.5}""", "Mute_BGM=1 Mute_SFX=1")]
    [InlineData("""{"quality":null,"name":"Zoë","list":[1],"on":true,"big":1e10,"MainMenu_Opening":1}""", "name=Zoë MainMenu_Opening=1")]
    public void Each_setting_that_reads_is_kept_and_the_file_is_set_aside_without_losing_an_earlier_copy(string content, string kept)
    {
        var file = _folder.Data.PathOf(JsonPreferences.FileName);
        File.WriteAllText(file, "an earlier damaged file");
        // Building the preferences moves the first file to the .damaged name, so that name is
        // taken when the second one is set aside.
        _ = new JsonPreferences(_folder.Data);
        File.WriteAllText(file, content);

        var preferences = new JsonPreferences(_folder.Data);
        var keys = new[] { "Mute_BGM", "Mute_SFX", "Quality", "quality", "name", "list", "on", "big", "MainMenu_Opening" };
        Assert.Equal(kept, string.Join(' ', keys.Where(preferences.HasKey).Select(key => $"{key}={Value(preferences, key)}")));

        // Until the next save, the file itself still holds what was kept.
        Assert.Equal(kept, string.Join(' ', keys.Where(new JsonPreferences(_folder.Data).HasKey).Select(key => $"{key}={Value(preferences, key)}")));
        Assert.Equal("an earlier damaged file", File.ReadAllText(file + ".damaged"));
        // The second copy's name is left open; it is found by its content.
        Assert.Contains(Directory.GetFiles(_folder.Path, "*damaged*"), copy => File.ReadAllText(copy) == content);

        // Text is tried first, and the pattern matches only when it is not empty; otherwise the
        // number is read, with -1 for neither.
        static string Value(JsonPreferences preferences, string key) =>
            preferences.GetString(key, "") is [_, ..] text ? text : $"{preferences.GetInt(key, -1)}";
    }

    [Fact]
    public void An_unwritable_folder_warns_once_and_the_settings_are_saved_when_it_mends()
    {
        // A plain file stands where the data folder should be, so nothing can be saved beneath it.
        var obstacle = _folder.Data.PathOf("obstacle");
        File.WriteAllText(obstacle, "");
        var preferences = new JsonPreferences(new DataFolder(obstacle));
        preferences.SetInt("quality", 1);
        preferences.Save();
        preferences.Save();
        Assert.Single(_log.On(LogChannel.Warning));

        File.Delete(obstacle);
        // Nothing was set since the failed saves, so the value must still count as unsaved for
        // this call to write it.
        preferences.Save();
        Assert.Equal(1, new JsonPreferences(new DataFolder(obstacle)).GetInt("quality"));
    }

    [Fact]
    public void The_log_files_stay_bounded_and_keep_the_newest_line()
    {
        using (new LogOutput(_folder.Data, TextWriter.Null))
        {
            // Fifty lines of a tenth of the limit come to about five times MaxBytes, enough to
            // force old text out more than once.
            for (var i = 0; i < 50; i++)
                EngineLog.Info(new string('x', LogOutput.MaxBytes / 10));
            EngineLog.Error("the last words");
        }

        // The sum covers every file in the folder. The lower bound fails a log that stays small by
        // throwing nearly everything away.
        Assert.InRange(new DirectoryInfo(_folder.Path).GetFiles().Sum(file => file.Length), LogOutput.MaxBytes / 2, 2 * LogOutput.MaxBytes);
        Assert.Equal("the last words", File.ReadLines(_folder.Data.PathOf(LogOutput.FileName)).Last());
    }
}
