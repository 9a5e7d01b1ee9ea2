using Quorvane.Art.Theme;

namespace Quorvane.Game.Features.LabTube;

/// <summary>The pages on which the player confirms what a tube offers.</summary>
public interface ITubePages
{
    /// <summary>Whether the action's page is the current route. For an action without a page, whether the place itself is.</summary>
    bool IsInFront(AnimalAction action);

    void ShowBuyAnimalData(AnimalType[] dataList);

    void OnBuyAnimalSuccess();

    void ShowFeedAnimal(float price, Species patient);

    void ShowHealAnimal(float price, Species patient);

    /// <summary>Closes the page in front and ends the open flow.</summary>
    void Back();
}
