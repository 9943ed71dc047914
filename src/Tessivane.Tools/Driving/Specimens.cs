/*
 * Builds level files as JSON text from small text boards, so that tools can load a level without a
 * file of their own. Level does the work: it turns a goal list and a grid of cells into one JSON
 * object. All passes its named boards through it once, when the class is first used, and keeps the
 * results, so a malformed goal there surfaces as a type initialization error at that first use.
 * Pair makes a fresh board at each call by putting its argument into row 4, counted from 0. That
 * row supplies seven of the nine cells, so the argument must be two cells with a space between.
 */
using System.Text.Json;
using Tessivane.Game.App.Kit;

namespace Tessivane.Tools.Driving;

/// <summary>Small levels that between them hold every kind of piece, block and fitting, in each state and direction.</summary>
public static class Specimens
{
    /// <summary>The text of each one's level file, by name.</summary>
    public static IReadOnlyDictionary<string, string> All { get; } = new Dictionary<string, string>
    {
        ["pieces"] = Level("red:90 balloon:30 timer:20 bomb:9", """
            r    y    g    b    p    o    .    .    chute-timer
            r*   y*   g*   b*   p*   o*   .    .    .
            .    .    .    .    .    .    .    .    .
            r!:30 y!:25 g!:20 b!:14 p!:12 o!:9 . .  .
            .    .    .    .    .    .    .    .    .
            r^   y^   g^   b^   p^   o^   .    .    .
            .    .    .    .    .    .    .    .    .
            F    H    .    V    B    .    R    .    .
            .    .    .    .    .    .    .    bu   bu
            """, colours: "r y g b p o"),
        ["goods"] = Level("samovar:9 gaz:20 pigeon:20 casket:20", """
            G  chute-walnut chute-gaz chute-watermelon chute-casket chute-dough chute-pigeon S G
            .  .  .  .  .  .  .  .  .
            z1 z2 z3 .  j1 j2 .  q1 q2
            .  .  .  .  .  .  .  .  .
            wa .  me .  do .  hg .  eg
            .  .  .  .  .  .  .  .  .
            sa .  ko .  ks .  mo .  fi
            .  .  .  .  .  .  .  .  .
            """),
        ["blockers"] = Level("crate:30 letter:40 egg:30", """
            .  .  .  .  .  .  .  .  .
            .  .  .  .  .  .  .  .  .
            c1 .  c2 .  c3 .  cu .  X
            .  .  .  .  .  .  .  .  .
            ic .  cl .  mb .  he .  iv
            .  .  .  .  .  .  .  .  .
            .  .  .  .  .  .  .  .  .
            Ur Uy Ug .  .  .  Ub Up Uo
            """),
        ["linked"] = Level("post:20 lantern:20 lock:20", """
            .  .  .  .  .  .  .  .  .
            .  .  .  .  .  .  .  .  .
            Lr =  =  .  .  .  t1 t2 t1
            .  .  =  .  .  .  .  .  t2
            .  .  =  .  Lb:a . .  .  .
            .  .  .  .  =:a .  .  .  .
            .  .  .  .  .  .  .  .  Lo:e
            la ~  la ~  la .  Lg:b Ly:c Lp:d
            """),
        ["large"] = Level("vase:20 chest:5 pinwheel:5", """
            .  .  .  .  .  .  .  .  .
            .  .  .  .  .  .  .  .  .
            .  .  .  .  .  .  .  .  .
            .  CB CB .  .  .  CH CH .
            .  CB CB .  .  .  CH CH .
            .  .  .  .  .  .  .  .  .
            .  .  .  .  .  .  .  .  .
            PW PW .  .  .  .  .  PW:rg PW:rg
            PW PW .  .  .  .  .  PW:rg PW:rg
            """),
        ["covers"] = Level("dust:30 heirloom:5 plate:5 mouse:5", """
            .  .  .  .  .  .  .  .  .
            w  .  x1 .  x2 .  wx .  .
            .  .  .  .  .  .  .  .  .
            d1 d1 d2 d2 .  le le le .
            k1 k1 k2 k2 .  le mu le .
            .  .  .  .  .  le le le .
            h1:a h1:a . h1:b . . m1 m1 .
            .  .  .  heirloom:b . . plate plate .
            """),
        ["flow"] = Level("red:300", """
            #     .     .     .  #  out:1 out:2 #  ^
            >     >     v     .  #  .     .     #  ^
            #     #     .     O  #  Dr    Db    #  ^
            .     .+|r  .     .  #  Do    .     #  ^
            .     .+|b  .+|t  .  #  #     #     #  ^
            .     .     .+|l  .  <  <     <     #  #
            .     .     .     .  #  #     #     #  #
            in:1  in:2  .     .  #  Dy    Dg    Dp #
            """),
        ["rails"] = Level("red:300 dust:9", """
            .  .  .  .  .  .  .  .  .
            .  R> R>+d2 Rv .  Rv R< R< .
            .  R^ .  Rv .  Rv+c1 . R^ .
            .  R^ R< R< .  R> R> R^+mu .
            .  .  .  .  .  .  .  .  .
            R> R>+x1 R> R> R>+d1 R> R> R> R>
            .  .  .  .  .  .  .  .  .
            """),
        ["specials"] = Level("red:300 blue:300", """
            . . . . . . . . .
            . H V . . . B B .
            . . . . . . . . .
            . R B . . . F F .
            . . . . R . . . .
            . H B . R . . . .
            . . . . . . R r .
            . R H . . . . . .
            . . . . . . . . .
            """),
    };

    /// <summary>The text of a level file.</summary>
    /// <param name="goals">Such as "red:20 crate:4".</param>
    /// <param name="rows">The board, a row to a line.</param>
    /// <param name="more">Further fields, as JSON, each ended by a comma.</param>
    public static string Level(string goals, string rows, int moves = 30, string colours = "r y g b p", string more = "")
    {
        // Each goal becomes a quoted name and a bare number: "vase:20 chest:5" gives "vase": 20
        // and "chest": 5. The split is on single spaces, so a doubled space or a goal without a
        // colon leaves no second part, and indexing it throws. That happens only when the query is
        // read by the join below, since it is lazy. A name given twice is written twice, as
        // nothing here merges goals.
        var counts = goals.Split(' ').Select(goal => goal.Split(':')).Select(goal => $"\"{goal[0]}\": {goal[1]}");
        // In this literal a single brace is JSON and a double one is a value put in. The rows go
        // through the serializer, which adds the quotes and escapes, so signs such as > and + may
        // be written as escape codes yet read back the same. The spaces that line up columns stay
        // in the rows, so a reader must accept runs of them. The extra fields and the colours go
        // in unescaped; the extra fields stand before "moves", which is why they must bring their
        // own comma.
        return $$"""
            { {{more}} "moves": {{Numbers.Plain(moves)}}, "colours": "{{colours}}", "goals": { {{string.Join(", ", counts)}} },
              "board": {{JsonSerializer.Serialize(rows.Split('\n'))}} }
            """;
    }

    /// <summary>A full 9×9 board of random colours but for two pieces side by side, from <c>(4, 4)</c> rightwards.</summary>
    public static string Pair(string pair, string goals = "red:99 blue:99") =>
        Level(goals, string.Join('\n', Enumerable.Range(0, 9).Select(row => row == 4 ? $". . . . {pair} . . ." : ". . . . . . . . .")));
}
