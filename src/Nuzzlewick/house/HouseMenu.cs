namespace Nuzzlewick.House;

// The values of the house screen's menu state `menuChk2`: which info or gacha popup is open; the back
// key asks that popup to close.
public static class HouseMenu
{
    public const int None = 0;
    public const int HamInfo = 1;
    public const int HamTime = 11;
    public const int ItemInfo = 2;
    public const int Gacha = 3;
    public const int GachaResult = 33;
}
