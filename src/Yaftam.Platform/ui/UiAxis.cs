/*
 * Tells a layout group which direction its children run in.
 */
namespace Yaftam.Platform.UI;

public enum UiAxis { Horizontal, Vertical }
