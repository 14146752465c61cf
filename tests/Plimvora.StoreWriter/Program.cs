using System.Diagnostics;
using Plimvora.Core;
using Plimvora.Platform.Files;
using Plimvora.Platform.Store;

// Usage: Plimvora.StoreWriter <store path> [seal key]
//        Plimvora.StoreWriter clear <data folder> <resources folder> <commit to die at> <score>
//        Plimvora.StoreWriter bonus <data folder> <"daily bonus" | "free coin"> <commit to die at>
// Carries on from the COUNTER the store already holds, so each round of the crash test also checks that the
// writer sees what the last killed writer left. With "clear" it plays a level to its clear instead (ClearPlayer),
// with "bonus" it takes a timed bonus (BonusTaker).
if (args is ["clear", var dataDir, var resourcesDir, var killAt, var score])
    return ClearPlayer.Run(dataDir, resourcesDir, int.Parse(killAt, System.Globalization.CultureInfo.InvariantCulture),
        int.Parse(score, System.Globalization.CultureInfo.InvariantCulture));
if (args is ["bonus", var bonusDataDir, var bonus, var bonusKillAt])
    return BonusTaker.Run(bonusDataDir, bonus, int.Parse(bonusKillAt, System.Globalization.CultureInfo.InvariantCulture));
if (args.Length is < 1 or > 2)
{
    Console.Error.WriteLine("usage: Plimvora.StoreWriter <store path> [seal key]");
    return 2;
}

string sealKey = args.Length > 1 ? args[1] : GameSettings.Defaults["storeKey"];
using var store = new SqlitePreferenceStore(args[0], sealKey, new Logger(new StandardErrorSink()));

// A writer nobody kills stops by itself rather than outliving the test run.
var running = Stopwatch.StartNew();
for (int i = store.GetInt("COUNTER") + 1; running.Elapsed < TimeSpan.FromMinutes(1); i++)
{
    store.SetInt("COUNTER", i);
    store.SetString("TEXT_" + i % 10, "text " + i);
    Console.WriteLine(i);
}
return 1;
