"""The campaign's designed curve, written into the game's data and checked against bot runs.

The curve says what a player who hits four leaps in five has at each level: the top creature
(`top`), the pack size (`hunters`) and so the pack's bite. From it the tool derives every level
record's prey (health follows the pack, a level asking for most of its bites; prey that take two
bites of a middling hunter, so merging pays), its boss, vehicles and egg, and it writes the
creature damage table, the prey catalogue's health and rewards and the egg reward tables. The bot
then plays the result; `check` reads its runs and sets them against the curve and the targets.

usage: python3 tools/balance/design_levels.py write
       python3 tools/balance/design_levels.py show            (the curve, level by level, no writing)
       python3 tools/balance/design_levels.py check RUN_DIR [RUN_DIR ...]   (bot --out folders)
"""
import csv
import json
import math
import os
import statistics
import sys

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "src", "Tuskvale", "assets", "config")
LEVELS = os.path.join(ROOT, "levels")
INT_MAX = 2_147_483_647
LESSON_LEVELS = 2          # the first two records belong to the lessons and are kept as they are
CREATURE_LEVELS = 37       # creatures 1 to 37 have a bite; the entry after them is the cage's, which has none
DOUBLING_LEVELS = 25       # up to here a creature bites twice as hard as the level below it
HIT_SHARE = 0.8            # the player the curve is drawn for lands four leaps in five
NORMAL_ASK = 0.7          # a level's health as a share of the bites that player lands
BOSS_ASK = 0.85            # a boss level asks for more: the walls of the campaign
PREY_SHARE = 0.5           # prey per hunter of the designed pack
PREY_BITES = 3.5           # the heaviest prey of a level takes this many middling bites

# Prey by the index the level records use: health grows about 3.5x a tier, the reward about
# 2.5x early and less later, so money keeps pace with the prices instead of the bites.
PREY = [
    ("prey_hare", 10, 10), ("prey_goat", 35, 25), ("prey_sheep", 120, 55), ("prey_deer", 400, 110),
    ("prey_boar", 1400, 200), ("prey_camel", 5000, 330), ("prey_zebra", 17000, 500), ("prey_buffalo", 60000, 750),
]
# Vehicles after the animals and the animals they carry (their health is the riders').
VEHICLES = {8: [0], 9: [1, 2], 10: [2, 1, 4]}
VEHICLE_SPANS = {8: (3, 8), 9: (8, 18), 10: (18, 36)}
BOSSES = [("boss_moose", 50, 100), ("boss_rhino", 3000, 1200), ("boss_mammoth", 40000, 4000)]
BOSS_EVERY = 5

# Egg tables by egg level: the creatures an egg of that level holds, and its money and diamonds.
# The lessons' first egg and cage take a table's last entry: a creature, the one a lesson shows.
EGG_CREATURES = [[1, 2, 3, 2], [4, 5, 6, 7, 5], [8, 9, 10, 11, 9], [11, 12, 13, 14, 12]]
EGG_MONEY = [[100, 250], [500, 1000], [2500, 5000], [5000, 10000]]
EGG_DIAMONDS = [[5, 10], [10, 20], [20, 30], [30, 40]]


def damage(level):
    """A creature's bite: doubling up to DOUBLING_LEVELS, then rising to what ten of them and a x10 fury bite fit in an int."""
    if level <= DOUBLING_LEVELS:
        return 10 * 2 ** (level - 1)
    top = damage(DOUBLING_LEVELS)
    cap = INT_MAX // 10
    return top + (cap - top) * (level - DOUBLING_LEVELS) // (CREATURE_LEVELS - DOUBLING_LEVELS)


def top(level):
    """The designed top creature at a level (1-based), fractional."""
    if level <= 20:
        return 2 + 6 * (level - 1) / 19
    if level <= 50:
        return 8 + 3 * (level - 20) / 30
    return 11 + 3.5 * (level - 50) / 49


def hunters(level):
    if level <= 20:
        return min(6, 3 + level // 4)
    if level <= 30:
        return 6 + 2 * (level - 20) / 10
    return min(10, 8 + 2 * (level - 30) / 30)


def bite(level):
    """A fractional creature level's bite, for the curve."""
    return 10 * 2 ** (max(level, 1) - 1)


def pack(level):
    """The designed pack: the top creature and the rest a level or two, three below it, pairs at each step."""
    t = top(level)
    n = int(round(hunters(level)))
    return [bite(t - (i + 1) // 2) for i in range(n)]


def riders(kind):
    return [PREY[r][1] for r in VEHICLES[kind]] if kind in VEHICLES else [PREY[kind][1]]


def design(level):
    """Prey kinds and boss (or None) of a level (1-based)."""
    bites = pack(level)
    boss_level = level % BOSS_EVERY == 0
    # Measured in middling bites: the top creature's bite is mostly spent on whatever it lands on,
    # and the hunters leap in the order the game picks, not the strongest at the heaviest prey.
    middle = statistics.median(bites)
    budget = len(bites) * HIT_SHARE * middle * (BOSS_ASK if boss_level else NORMAL_ASK)
    prey, boss = [], None
    if boss_level:
        # The heaviest boss that leaves a quarter of the budget for its escort.
        boss = next((k for k in reversed(range(len(BOSSES))) if BOSSES[k][1] <= budget * 0.75), 0)
        budget -= BOSSES[boss][1]
    for kind, (low, high) in VEHICLE_SPANS.items():
        if low <= level < high and level % 4 == 3 and not boss_level and sum(riders(kind)) <= budget:
            prey.append(kind)
            budget -= sum(riders(kind))
            break
    # A few prey, each needing bites, rather than many: with as many prey as hunters one weak
    # bite or one miss loses the level whatever the pack's power.
    room = max(2, round(PREY_SHARE * len(bites))) - len(prey)
    room = max(1, room)
    # The mix of one kind and the kind below it, within the room, whose health comes nearest the
    # budget; no prey needs more than PREY_BITES middling bites.
    best = None
    for kind in range(len(PREY)):
        if kind > 0 and PREY[kind][1] > PREY_BITES * middle:
            break
        for heavy in range(1, room + 1):
            for light in range(0, room - heavy + 1 if kind > 0 else 1):
                total = heavy * PREY[kind][1] + light * (PREY[kind - 1][1] if kind > 0 else 0)
                miss = abs(math.log(total / max(budget, 1)))
                if best is None or miss < best[0] - 1e-9:
                    best = (miss, kind, heavy, light)
    if best is not None and budget > 0:
        _, kind, heavy, light = best
        prey += [kind] * heavy + [kind - 1] * light
    if not prey:
        prey.append(max(0, main - 1))
    return prey, boss


def egg_level(level):
    """The egg a level awards holds creatures a level or two below the designed top."""
    t = top(level)
    for egg in reversed(range(len(EGG_CREATURES))):
        if max(EGG_CREATURES[egg]) <= t + 0.5:
            return egg
    return 0


def write():
    stats = json.load(open(os.path.join(ROOT, "merge_creatures_database.json")))
    stats["_hunterStats"] = [{"Damage": damage(level)} for level in range(1, CREATURE_LEVELS + 1)] + [{"Damage": 0}]
    dump(os.path.join(ROOT, "merge_creatures_database.json"), stats)

    catalogue_path = os.path.join(ROOT, "creatures", "prey_catalogue.json")
    catalogue = json.load(open(catalogue_path))
    for entries, table in ((catalogue["prey"], PREY), (catalogue["bosses"], BOSSES)):
        values = {name: (health, reward) for name, health, reward in table}
        for entry in entries:
            entry["health"], entry["reward"] = values[entry["id"]]
    dump(catalogue_path, catalogue)

    eggs_path = os.path.join(ROOT, "egg_rewards_database.json")
    eggs = json.load(open(eggs_path))
    eggs["_perLevelLoot"] = [{"rewards": [f"meat_{EGG_MONEY[e][0]}", f"diamond_{EGG_DIAMONDS[e][0]}"] + [f"creature_{c}" for c in creatures]}
                             for e, creatures in enumerate(EGG_CREATURES)]
    eggs["_perLevelLootCurrency"] = [{"rewards": [f"meat_{m}" for m in EGG_MONEY[e] for _ in range(2)] + [f"diamond_{d}" for d in EGG_DIAMONDS[e]]}
                                     for e in range(len(EGG_CREATURES))]
    dump(eggs_path, eggs)

    ids = json.load(open(os.path.join(ROOT, "levels_database.json")))["_levelIds"]
    for index, level_id in enumerate(ids):
        if index < LESSON_LEVELS:
            continue
        path = os.path.join(LEVELS, level_id + ".json")
        record = json.load(open(path))
        prey, boss = design(index + 1)
        record["preyOnTheHunt"] = prey
        record["isLevelWithBoss"] = boss is not None
        record["boss"] = boss if boss is not None else 0
        record["eggLevel"] = egg_level(index + 1)
        dump(path, record)


def health_of(level):
    prey, boss = design(level)
    return sum(sum(riders(k)) for k in prey) + (BOSSES[boss][1] if boss is not None else 0)


def reward_of(level):
    prey, boss = design(level)
    total = sum(sum(PREY[r][2] for r in VEHICLES[k]) if k in VEHICLES else PREY[k][2] for k in prey)
    return total + (BOSSES[boss][2] if boss is not None else 0)


def show():
    print("level top hunters pack health reward prey boss egg")
    for level in range(1, 101):
        prey, boss = design(level)
        print(level, round(top(level), 1), round(hunters(level), 1), round(sum(pack(level))), health_of(level),
              reward_of(level), prey, boss, egg_level(level))


def check(folders):
    """Per 20-level band of each run: tries, top creature, hunters, money, cages, eggs; the designed top beside them."""
    print("run band tries(mean/max) top(min..max, design) hunters money_max cages eggs")
    for folder in folders:
        rows = list(csv.DictReader(open(os.path.join(folder, "levels.csv"))))
        for start in range(0, 120, 20):
            band = [r for r in rows if start <= int(r["level_index"]) < start + 20]
            if not band:
                continue
            tries = {}
            for r in band:
                tries[r["level_index"]] = tries.get(r["level_index"], 0) + 1
            tops = [int(r["highest_creature"]) for r in band]
            print(os.path.basename(folder.rstrip("/")), f"{start + 1}-{start + 20}",
                  f"{statistics.mean(tries.values()):.2f}/{max(tries.values())}",
                  f"{min(tops)}..{max(tops)} ({top(start + 20):.1f})",
                  max(int(r["hunters"]) for r in band), max(int(r["money_after"]) for r in band),
                  sum(int(r.get("cage", 0) or 0) for r in band), max(int(r["eggs"]) for r in band))


def dump(path, data):
    with open(path, "w") as f:
        json.dump(data, f, indent=4)
        f.write("\n")


if __name__ == "__main__":
    command = sys.argv[1] if len(sys.argv) > 1 else ""
    if command == "write":
        write()
    elif command == "show":
        show()
    elif command == "check" and len(sys.argv) > 2:
        check(sys.argv[2:])
    else:
        sys.exit(__doc__)
