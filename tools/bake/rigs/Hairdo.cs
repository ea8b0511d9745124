/*
 * Picks the locks of a head; all but Bald also get a cap.
 */
namespace Tolvane.Bake.Rigs;

public enum Hairdo { Bald, Short, Quiff, Ponytail, Braids, Curls, Bun }
