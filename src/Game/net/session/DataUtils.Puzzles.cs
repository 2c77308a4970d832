using System.Security.Cryptography;
using System.Text;

namespace GubboRun.Game;

// The proof of work that guards registration: find the counter which, behind a given text, hashes to the server's digest.
public static partial class DataUtils
{
    /// <summary>Searches on the calling thread. Gives the counter, or 0 if there is none.</summary>
    public static int solveSHA512Puzzle(string chalStringB64, string constString, string baseString, int max) =>
        SolvePuzzle(chalStringB64, constString, baseString, max, static () => true);

    static int SolvePuzzle(string chalStringB64, string constString, string baseString, int max, Func<bool> mayGoOn)
    {
        if (!System.Buffers.Text.Base64.IsValid(chalStringB64))
            return 0;

        var solver = new SHA512PuzzleSolver(chalStringB64, constString, baseString, max);
        using (solver.hasher)
        {
            int val = 0;
            for (int tries = 0; tries < max && mayGoOn(); tries++)
            {
                if (solver.update(ref val))
                    break;
            }

            return val;
        }
    }

    /// <summary>The state of one search. A try allocates nothing.</summary>
    public struct SHA512PuzzleSolver
    {
        const int CounterRoom = 20;

        public readonly IncrementalHash hasher = IncrementalHash.CreateHash(HashAlgorithmName.SHA512);

        readonly byte[] targetBytes;
        readonly byte[] sBytes;
        readonly byte[] stringArr;
        readonly int max;
        int i;

        public SHA512PuzzleSolver(string chalStringB64, string constString, string baseString, int max)
        {
            targetBytes = Convert.FromBase64String(chalStringB64);
            sBytes = Encoding.ASCII.GetBytes(constString + baseString);
            stringArr = [.. sBytes, .. new byte[CounterRoom]];
            this.max = max;
        }

        /// <summary>Tries the next counter. True when the search is over, with the counter in <paramref name="val"/>, or else 0.</summary>
        public bool update(ref int val)
        {
            int counter = i + 1;
            Span<byte> digest = stackalloc byte[SHA512.HashSizeInBytes];
            hasher.AppendData(stringArr, 0, sBytes.Length + intToStringByteArr(counter, stringArr, sBytes.Length));
            hasher.GetHashAndReset(digest);
            if (digest.SequenceEqual(targetBytes))
            {
                val = counter;
                return true;
            }

            i = counter;
            if (counter <= max)
                return false;

            val = 0;
            return true;
        }
    }

    /// <summary>The search on a thread of its own.</summary>
    public class AsyncPuzzleSolver(string constString, string baseString, string chalStringB64, int max) : ThreadedJob
    {
        /// <summary>The counter that was found, or 0.</summary>
        public int iters;

        /// <summary>Set it to 0 to stop the search.</summary>
        public volatile byte keepalive = 1;

        protected override void ThreadFunction() => iters = SolvePuzzle(chalStringB64, constString, baseString, max, () => keepalive == 1);
    }
}
