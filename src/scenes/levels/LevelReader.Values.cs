/*
 * Turns the raw header values that Read stored in keys into typed ones when Build asks for them.
 * Each stored entry carries the line and column where its value starts, so a bad value is reported
 * at its own place, even though it is parsed long after its line was read. Required is the way in
 * for keys a level must have; Text and Route supply a default when the key is absent.
 */
using System.Globalization;
using Toddo.Puzzle;

namespace Toddo.Scenes.Levels;

internal static partial class LevelReader
{
    // The keyed values of the header, each read and checked where the level is built.
    private sealed partial class Parser
    {
        /// <summary>
        /// A missing key has no place of its own, so the message points at the start of the text.
        /// </summary>
        private (string Value, int Line, int Column) Required(string key) =>
            keys.TryGetValue(key, out var entry) ? entry : throw Fail(1, 1, $"the level has no '{key}:' line");

        private int Int(string key, int min, int max)
        {
            var (value, line, column) = Required(key);
            // NumberStyles.None allows digits alone, so signs, inner spaces and decimals fail; a
            // number too large for an int fails the parse and gets the same message.
            return int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n >= min && n <= max
                ? n
                : throw Fail(line, column, $"'{key}' wants a whole number from {min} to {max}, not '{value}'");
        }

        private bool Bool(string key)
        {
            var (value, line, column) = Required(key);
            return value switch
            {
                "yes" => true,
                "no" => false,
                _ => throw Fail(line, column, $"'{key}' wants yes or no, not '{value}'"),
            };
        }

        /// <summary>
        /// The fallback stands in just for an absent key; a key written with nothing after it gives
        /// an empty text.
        /// </summary>
        private string Text(string key, string fallback) => keys.TryGetValue(key, out var entry) ? entry.Value : fallback;

        private float Number((string Value, int Line, int Column) entry, string what) =>
            float.TryParse(entry.Value, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) && float.IsFinite(f)
                ? f
                : throw Fail(entry.Line, entry.Column, $"'{what}' wants a number (decimal point: 2.5), not '{entry.Value}'");

        private (GoalRelation, IReadOnlyList<float>) Goal()
        {
            var (value, line, column) = Required("goal");
            var relations = GoalRelation.None;
            var targets = new List<float>();
            var offset = 0;
            // Empty tokens are kept so that offset stays true over doubled spaces: in '>=  10' the
            // tokens start at offsets 0, 3 and 4, so with the value at column 7 the 10 is reported
            // at column 11.
            foreach (var token in value.Split(' '))
            {
                var at = column + offset;
                offset += token.Length + 1;
                if (token.Length == 0)
                {
                    continue;
                }
                GoalRelation relation = token switch
                {
                    "=" => GoalRelation.Equal,
                    ">" => GoalRelation.Bigger,
                    ">=" => GoalRelation.BiggerOrEqual,
                    "<" => GoalRelation.Smaller,
                    "<=" => GoalRelation.SmallerOrEqual,
                    _ => GoalRelation.None,
                };
                if (relation != GoalRelation.None)
                {
                    if (targets.Count > 0)
                    {
                        throw Fail(line, at, "write the relations first, then the targets: 'goal: = 12' or 'goal: >= 10 20'");
                    }
                    // Several relations are merged as flags, so writing one twice changes nothing.
                    relations |= relation;
                }
                else if (float.TryParse(token, NumberStyles.Float, CultureInfo.InvariantCulture, out var t) && float.IsFinite(t))
                {
                    targets.Add(t);
                }
                else
                {
                    throw Fail(line, at, $"'{token}' is neither a relation (= > >= < <=) nor a number");
                }
            }
            if (relations == GoalRelation.None || targets.Count == 0)
            {
                throw Fail(line, column, "the goal needs at least one relation and one target, as in 'goal: = 12'");
            }
            return (relations, targets);
        }

        private int[] Stars()
        {
            var (value, line, column) = Required("stars");
            var parts = value.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            // The parse here is stricter than the one below, which therefore cannot fail, not even
            // by overflow.
            if (parts.Length != 3 || !parts.All(p => int.TryParse(p, NumberStyles.None, CultureInfo.InvariantCulture, out _)))
            {
                throw Fail(line, column, "'stars' wants three whole numbers: the most tiles for one, two and three stars");
            }
            return parts.Select(p => int.Parse(p, CultureInfo.InvariantCulture)).ToArray();
        }

        private string Route()
        {
            if (!keys.TryGetValue("route", out var entry))
            {
                return "";
            }
            // Checks the letters alone; the moves are not walked through the grid here.
            for (var i = 0; i < entry.Value.Length; i++)
            {
                if (entry.Value[i] is not ('U' or 'R' or 'D' or 'L'))
                {
                    throw Fail(entry.Line, entry.Column + i, $"a route is made of U, R, D and L, not '{entry.Value[i]}'");
                }
            }
            return entry.Value;
        }
    }
}
