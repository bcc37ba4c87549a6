namespace Nuzzlewick.House;

// The values of the house screen's `itemChk`: the last list or gacha button pressed, or the lock
// while a placed item's or hamster's info popup is open. There is no value 8.
public static class HouseItemMenu
{
    public const int None = 0;
    public const int Furniture = 1;
    public const int Wheel = 2;
    public const int Bowl = 3;
    public const int Food = 4;
    public const int Toy = 5;
    public const int Dental = 6;
    public const int House = 7;
    public const int Hamster = 9;
    public const int Gacha = 10;
    public const int TapLock = 99;
}
