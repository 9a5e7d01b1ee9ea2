using Quorvane.Engine.Platform;
using Quorvane.Engine.Rendering;
using Quorvane.Engine.Scenes;
using Quorvane.Engine.Scopes;
using Quorvane.Engine.UI;

namespace Quorvane.Game.Features.Settings;

/// <summary>Sets and stores the graphics quality, and marks the chosen level.</summary>
public sealed class QualityControl : Component
{
    private const string Key = "quality";

    private QualitySettings _quality = null!;
    private IPreferences _preferences = null!;

    /// <summary>One marker for each level, by the level's number.</summary>
    public required IReadOnlyList<Widget> Active { get; init; }

    /// <summary>Brings back the level chosen in an earlier run. A stored number that is no level is ignored.</summary>
    public static void ApplyStored(IPreferences preferences, QualitySettings quality)
    {
        if (preferences.GetInt(Key, quality.Level) is >= QualitySettings.Low and <= QualitySettings.High and var level)
            quality.Level = level;
    }

    [Inject]
    public void Construct(QualitySettings quality, IPreferences preferences) => (_quality, _preferences) = (quality, preferences);

    public void Btn_ChangeQuality(int value)
    {
        _quality.Level = value;
        _preferences.SetInt(Key, value);
        _preferences.Save();
        SetQualityObj(value);
    }

    protected override void OnStart() => SetQualityObj(_quality.Level);

    private void SetQualityObj(int value)
    {
        foreach (var (level, marker) in Active.Index())
            marker.Active = level == value;
    }
}
