namespace Quorvane.Art.Pictures.Figures;

/// <summary>What an animal's face shows.</summary>
internal enum Mood
{
    Content,
    Glad,
    Laughing,
    Puzzled,
    Sad,
    Sick,
    Asleep,
}
