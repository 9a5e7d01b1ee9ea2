/*
 * Keeps the current user place in memory, where a null is logged and ignored, so a place once set
 * is replaced but never cleared.
 */
using Quorvane.Framework.Logging;
using Quorvane.Game.Domain.Gameplay;

namespace Quorvane.Game.Services;

public sealed class GameRepository : IGameRepository
{
    public UserPlaceData? CurrentUserPlace { get; private set; }

    public void SetCachedUserPlace(UserPlaceData? userPlace)
    {
        if (userPlace is null)
        {
            LoggerService.LogDebug("Received null place data. Cache will not be updated.");
            return;
        }

        CurrentUserPlace = userPlace;
        LoggerService.LogDebug(userPlace.Id);
        LoggerService.LogDebug("Cached place data set.");
    }

    public void UpdateCachedUserPlace(Action<UserPlaceData?> updateAction)
    {
        // The action runs even when nothing is cached and then receives null, so it has to check.
        updateAction(CurrentUserPlace);
        LoggerService.LogDebug("Cached place data updated.");
    }
}
