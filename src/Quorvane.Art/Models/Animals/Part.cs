namespace Quorvane.Art.Models.Animals;

/// <summary>The joints that every animal has. A plural names the right one of a pair; the left one follows it.</summary>
internal static class Part
{
    public const int Trunk = 0;
    public const int Body = 1;
    public const int Head = 2;
    public const int Ears = 3;
    public const int Arms = 5;
    public const int Feet = 7;
    public const int Tail = 9;
    public const int EyesOpen = 10;
    public const int EyesShut = 11;
    public const int EyesGlad = 12;
    public const int EyesSad = 13;
    public const int Smile = 14;
    public const int Laugh = 15;
    public const int Frown = 16;
    public const int Flask = 17;
    public const int Apple = 18;
    public const int Cloud = 19;
    public const int Rain = 20;
    public const int Thought = 21;
    public const int Count = 22;
}
