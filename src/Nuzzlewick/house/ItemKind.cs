namespace Nuzzlewick.House;

// The kinds of item by what the player does with them. The values are the list codes of the house's list buttons
// (itemChk), so a kind and the list that shows it are one number.
public enum ItemKind
{
    None = 0,
    Funi = HouseItemMenu.Furniture,
    Wheel = HouseItemMenu.Wheel,
    Bowl = HouseItemMenu.Bowl,
    Food = HouseItemMenu.Food,
    Toy = HouseItemMenu.Toy,
    Dental = HouseItemMenu.Dental,
    House = HouseItemMenu.House,
}
