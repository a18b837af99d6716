/*
 * Numeric font weights that Fonts packs into ten bits, so below 1024.
 */
namespace Roadstead.Engine.Ui;

public enum FontWeight
{
    Regular = 400,
    Medium = 500,
    SemiBold = 600,
    Bold = 700,
}
