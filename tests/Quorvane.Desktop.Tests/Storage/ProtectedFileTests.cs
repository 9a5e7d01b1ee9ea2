/*
 * Checks that a token kept by ProtectedFile survives restarts, damage and a keyring that is
 * missing or stuck. Start builds a new ProtectedFile over the same folder and keyring, as a new
 * run of the game would, and nothing is flushed or closed in between, so Set must have written the
 * token by the time it returns. An empty string is the answer for a token that is absent or
 * unreadable.
 */
using System.Runtime.Versioning;
using System.Text;
using Quorvane.Desktop.Storage;
using Quorvane.Desktop.Tests.Harness;

namespace Quorvane.Desktop.Tests.Storage;

public sealed class ProtectedFileTests : IDisposable
{
    private const string Key = "auth-token";
    private const string Token = "refresh-0123456789";

    private readonly ScratchFolder _folder = new();
    private readonly FakeKeyring _keyring = new();

    private IEnumerable<string> Files => Directory.GetFiles(_folder.Path).Select(file => Path.GetFileName(file)).Order();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// With a keyring only the protected file is on disk; without one, a key file lies beside it.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { "secrets.bin" })]
    [InlineData(false, new[] { "secrets.bin", "secrets.key" })]
    [UnsupportedOSPlatform("windows")]
    public void A_token_survives_a_kill_unreadable_to_others_until_it_is_deleted(bool hasKeyring, string[] files)
    {
        _keyring.Available = hasKeyring;
        Start().Set(Key, Token);

        Assert.Equal(Token, Start().Get(Key));
        Assert.Equal(files, Files);
        Assert.All(Directory.GetFiles(_folder.Path), file =>
        {
            // Latin-1 turns each byte into one character, so a token stored in plain text would be
            // found even among binary data.
            Assert.DoesNotContain(Token, File.ReadAllText(file, Encoding.Latin1));
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));
        });

        Start().Delete(Key);
        Assert.Equal("", Start().Get(Key));
    }

    [Fact]
    public void A_file_that_is_altered_or_cut_anywhere_reads_as_empty_and_can_be_written_again()
    {
        Start().Set(Key, Token);
        var path = _folder.Data.PathOf(ProtectedFile.FileName);
        var sound = File.ReadAllBytes(path);
        for (var at = 0; at < sound.Length; at++)
        {
            // For each position the file is once cut off there and once has the lowest bit of that
            // byte flipped. Position 0 gives an empty file.
            foreach (var damaged in new[] { sound[..at], [.. sound[..at], (byte)(sound[at] ^ 1), .. sound[(at + 1)..]] })
            {
                File.WriteAllBytes(path, damaged);
                Assert.Equal("", Start().Get(Key));
            }
        }

        Start().Set(Key, "next");
        Assert.Equal("next", Start().Get(Key));
    }

    [Fact]
    public void A_keyring_that_hangs_on_its_prompt_holds_up_nothing_and_loses_nothing()
    {
        Start().Set(Key, Token);
        var locked = new FakeKeyring();
        locked.Unlocked.Reset();

        // With no patience the locked keyring is given up at once, so the token reads as empty
        // although it is still stored.
        var meanwhile = new ProtectedFile(_folder.Data, locked, keyringPatience: TimeSpan.Zero);
        Assert.Equal("", meanwhile.Get(Key));
        // A delete made while the keyring is out of reach must not remove the token, which is read
        // again below.
        meanwhile.Delete(Key);
        meanwhile.Flush();
        locked.Unlocked.Set();

        Assert.Equal(Token, Start().Get(Key));
    }

    [Fact]
    public void A_sign_in_made_without_the_keyring_moves_into_it_when_it_is_back()
    {
        Start().Set(Key, "earlier");
        _keyring.Available = false;
        Start().Set(Key, Token);

        _keyring.Available = true;
        Assert.Equal(Token, Start().Get(Key));
        // The read above has moved the token under the keyring, so the key file is gone. The next
        // read shows that what remains is enough.
        Assert.Equal([ProtectedFile.FileName], Files);
        Assert.Equal(Token, Start().Get(Key));
    }

    private ProtectedFile Start() => new(_folder.Data, _keyring, Patience.Limit);
}
