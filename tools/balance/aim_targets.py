"""Measures the hunt's aim against the two hand models of the player bot, over seeds 1 to 20.

Runs the bot by hand (--aim-error, --reaction) for each seed and model, four at a time, into
OUT/first_time/seed_N and OUT/careful/seed_N, then prints from their levels.csv:
  first-time (30 px, 0.25 s): seeds whose level 1 was won at the first try; seeds whose levels 1 to 5
  each took at most 2 tries; the share of leaps that hit on levels 6 to 20;
  careful (10 px, 0.1 s): the share of leaps that hit on levels 1 to 20.
With --no-run it only reads the runs already in OUT.

usage: python3 tools/balance/aim_targets.py [--out DIR] [--no-run]   (build the bot first:
       dotnet build tools/Tuskvale.Bot -c Release)
"""
import csv
import os
import subprocess
import sys
from concurrent.futures import ThreadPoolExecutor

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..")
BOT = os.path.join(ROOT, "tools", "Tuskvale.Bot", "bin", "Release", "net10.0", "Tuskvale.Bot.dll")
SEEDS = range(1, 21)
MODELS = {"first_time": ("30", "0.25"), "careful": ("10", "0.1")}
LEVELS = 20
AT_ONCE = 4


def run(out, model, seed):
    error, reaction = MODELS[model]
    folder = os.path.join(out, model, f"seed_{seed}")
    done = subprocess.run(["dotnet", BOT, "--levels", str(LEVELS), "--seed", str(seed), "--aim-error", error,
                           "--reaction", reaction, "--out", folder, "--quiet"], capture_output=True, text=True)
    if done.returncode != 0:
        sys.exit(f"{model} seed {seed} failed: {done.stderr.strip()}")


def attempts(out, model, seed):
    with open(os.path.join(out, model, f"seed_{seed}", "levels.csv")) as f:
        return list(csv.DictReader(f))


def tries(rows, level_index):
    return sum(1 for r in rows if int(r["level_index"]) == level_index)


def hit_share(rows, first_level, last_level):
    chosen = [r for r in rows if first_level - 1 <= int(r["level_index"]) <= last_level - 1]
    leaps = sum(int(r["leaps"]) for r in chosen)
    return sum(int(r["hits"]) for r in chosen) / leaps if leaps else float("nan"), leaps


def main():
    out = "aim-targets"
    if "--out" in sys.argv:
        out = sys.argv[sys.argv.index("--out") + 1]
    if "--no-run" not in sys.argv:
        with ThreadPoolExecutor(AT_ONCE) as pool:
            list(pool.map(lambda job: run(out, *job), [(m, s) for m in MODELS for s in SEEDS]))

    first = {s: attempts(out, "first_time", s) for s in SEEDS}
    careful = {s: attempts(out, "careful", s) for s in SEEDS}
    first_try = sum(1 for rows in first.values() if rows and rows[0]["result"] == "win" and int(rows[0]["level_index"]) == 0)
    two_tries = sum(1 for rows in first.values() if all(1 <= tries(rows, i) <= 2 for i in range(5)))
    first_hits, first_leaps = hit_share([r for rows in first.values() for r in rows], 6, 20)
    careful_hits, careful_leaps = hit_share([r for rows in careful.values() for r in rows], 1, 20)
    n = len(SEEDS)
    print(f"first-time (30 px, 0.25 s): level 1 won at the first try in {first_try}/{n} seeds (target >= 18)")
    print(f"first-time (30 px, 0.25 s): levels 1-5 in at most 2 tries each in {two_tries}/{n} seeds (target >= 16)")
    print(f"first-time (30 px, 0.25 s): {first_hits:.1%} of {first_leaps} leaps hit on levels 6-20 (target 55 % to 85 %)")
    print(f"careful (10 px, 0.1 s): {careful_hits:.1%} of {careful_leaps} leaps hit on levels 1-20 (target >= 90 %)")


if __name__ == "__main__":
    main()
