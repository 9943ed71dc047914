namespace Tessivane;

public enum HelperType
{
    Broom,
    Hand,
    Hammar,
}
