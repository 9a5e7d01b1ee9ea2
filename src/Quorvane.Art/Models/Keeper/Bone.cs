namespace Quorvane.Art.Models.Keeper;

/// <summary>The keeper's joints. A plural names the right one of a pair; the left one follows it.</summary>
internal static class Bone
{
    public const int Trunk = 0;
    public const int Hips = 1;
    public const int Chest = 2;
    public const int Skirt = 3;
    public const int Arms = 4;
    public const int Forearms = 6;
    public const int Thighs = 8;
    public const int Shins = 10;
    public const int Feet = 12;
    public const int Head = 14;
    public const int EyesOpen = 15;
    public const int EyesShut = 16;
    public const int Hands = 17;
    public const int Count = 19;
}
