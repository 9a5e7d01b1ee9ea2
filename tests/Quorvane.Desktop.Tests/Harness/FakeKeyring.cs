/*
 * Keeps a secret in memory for tests, which can make access block or fail.
 */
using Quorvane.Desktop.Storage;

namespace Quorvane.Desktop.Tests.Harness;

internal sealed class FakeKeyring : IKeyring
{
    private byte[] _secret = [];

    public bool Available { get; set; } = true;

    public ManualResetEventSlim Unlocked { get; } = new(true);

    public byte[] Read()
    {
        Open();
        return _secret;
    }

    public void Write(byte[] secret)
    {
        Open();
        _secret = secret;
    }

    /// <summary>
    /// Availability is checked after the wait, so a change made meanwhile counts.
    /// </summary>
    private void Open()
    {
        Unlocked.Wait();
        if (!Available)
            throw new InvalidOperationException("No secret service.");
    }
}
