"""Fits the campaign's prey to the pack a bot game brought to each level.

Reads the levels.csv of one or more bot runs, takes the pack each level was first tried with (the
weakest of the runs, smoothed, and extrapolated past the last level reached), and rewrites preyOnTheHunt and the boss of every level
record from index 2 on so that, with every leap a hit, a level uses up four in five of its hunters
(a boss level a little more). Everything else in a record (location, speed, paths, eggs) is kept.

usage: python3 tools/balance/fit_levels.py BOT_OUT/levels.csv [MORE/levels.csv ...]
"""
import csv
import json
import math
import os
import statistics
import sys

ROOT = os.path.join(os.path.dirname(__file__), "..", "..", "src", "Tuskvale", "assets", "config")
LEVELS = os.path.join(ROOT, "levels")
DAMAGE = [h["Damage"] for h in json.load(open(os.path.join(ROOT, "merge_creatures_database.json")))["_hunterStats"]]
CATALOGUE = json.load(open(os.path.join(ROOT, "creatures", "prey_catalogue.json")))
HEALTH = {i: p["health"] for i, p in enumerate(CATALOGUE["prey"])}
# The vehicles after the animals carry riders (hare; goat and sheep; sheep, goat and boar).
VEHICLES = {8: [0], 9: [1, 2], 10: [2, 1, 4]}
BOSS_HEALTH = [b["health"] for b in CATALOGUE["bosses"]]
FIRST_FITTED = 2          # the first two levels belong to the lessons
SHARE_OF_HUNTERS = 0.8        # hunters a level uses up when every leap hits, as a share of the pack
SHARE_OF_HUNTERS_BOSS = 0.85
TOUGHEST_PREY_IN_BITES = 1.5   # the heaviest beast a level takes, in median bites
GROWTH = 1.035            # how the pack's bite grows per level past the last one reached
MAX_PREY = 8


def packs(csv_paths):
    """Per level, the weakest first pack among the runs: the economy moves when the levels do."""
    weakest = {}
    for csv_path in csv_paths:
        first = {}
        for row in csv.DictReader(open(csv_path)):
            level = int(row["level_index"])
            if level not in first and row["hunter_levels"]:
                first[level] = [DAMAGE[int(x) - 1] for x in row["hunter_levels"].split()]
        for level, pack in first.items():
            if level not in weakest or sum(pack) < sum(weakest[level]):
                weakest[level] = pack
    return weakest


def model(first, count):
    """The pack per level: never stronger than any later level was tried with (so a lucky run's
    peak is not carried forward), then grown steadily past the last level reached."""
    seen = sorted(first)
    out = []
    for level in range(count):
        later = [l for l in seen if l >= level]
        if later:
            out.append(min((first[l] for l in later), key=sum))
        else:
            last = seen[-1]
            grown = [d * GROWTH ** (level - last) for d in first[last]]
            extra = (level - last) // 12
            out.append((grown + grown[:extra])[:10])
    return out


def riders(kind):
    return [HEALTH[r] for r in VEHICLES[kind]] if kind in VEHICLES else [HEALTH[kind]]


def hunters_needed(pack, healths):
    """Hunters used up, each biting the first prey still alive, when every leap hits; None when the pack falls short."""
    alive = list(healths)
    used = 0
    for damage in pack:
        if not alive:
            break
        used += 1
        alive[0] -= damage
        if alive[0] <= 0:
            alive.pop(0)
    return None if alive else used


def fit(level, pack, boss_level):
    share = SHARE_OF_HUNTERS_BOSS if boss_level else SHARE_OF_HUNTERS
    budget = max(2, math.floor(len(pack) * share))
    healths, prey, boss = [], [], None
    if boss_level:
        # The strongest boss the pack can bring down and still have a hunter for the rest.
        for kind in reversed(range(len(BOSS_HEALTH))):
            need = hunters_needed(pack, [BOSS_HEALTH[kind]])
            if need is not None and need <= budget - 1:
                boss = kind
                break
        if boss is None:
            # Not even the weakest boss leaves a hunter over: it comes alone.
            return [], 0
        healths.append(BOSS_HEALTH[boss])
    # Every fourth level a vehicle, when it fits; then the heaviest beasts that still fit among
    # those a bite or two brings down, so a level has several prey rather than one huge one.
    bite = statistics.median(pack)
    kinds = sorted((k for k in range(8) if HEALTH[k] <= TOUGHEST_PREY_IN_BITES * bite or k == 0), key=lambda k: -HEALTH[k])
    if level % 4 == 3:
        for vehicle in (10, 9, 8):
            need = hunters_needed(pack, healths + riders(vehicle))
            if need is not None and need <= budget:
                prey.append(vehicle)
                healths += riders(vehicle)
                break
    while len(prey) < MAX_PREY:
        for kind in kinds:
            need = hunters_needed(pack, healths + riders(kind))
            if need is not None and need <= budget:
                prey.append(kind)
                healths += riders(kind)
                break
        else:
            break
    if not prey and not boss_level:
        prey.append(0)
    return prey, boss


def main(csv_paths):
    ids = json.load(open(os.path.join(ROOT, "levels_database.json")))["_levelIds"]
    fitted = model(packs(csv_paths), len(ids))
    for index, level_id in enumerate(ids):
        if index < FIRST_FITTED:
            continue
        path = os.path.join(LEVELS, level_id + ".json")
        record = json.load(open(path))
        pack = fitted[index]
        prey, boss = fit(index, pack, record["isLevelWithBoss"])
        record["preyOnTheHunt"] = prey
        if boss is not None:
            record["boss"] = boss
        with open(path, "w") as f:
            json.dump(record, f, indent=4)
            f.write("\n")
        print(index, len(pack), round(sum(pack)), prey, boss)


if __name__ == "__main__":
    main(sys.argv[1:])
