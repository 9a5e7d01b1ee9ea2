namespace Quorvane.Game.Domain.Gameplay;

/// <summary>Carries the place that the player entered last from the main menu into the lab. It keeps the object, not a copy.</summary>
public interface IGameRepository
{
    UserPlaceData? CurrentUserPlace { get; }

    /// <summary>Null changes nothing.</summary>
    void SetCachedUserPlace(UserPlaceData? userPlace);

    /// <summary>The action receives null while no place is cached.</summary>
    void UpdateCachedUserPlace(Action<UserPlaceData?> updateAction);
}
