"""Reads one player-bot run back for the meta game: the race, the diamonds, the talents and the quests.

From DIR/bot.log (the game's lines in order), DIR/save/analytics.jsonl (each level's start on the
game clock) and DIR/save/Tuskvale_Quests.json (the quests' rewards) it prints:
  race: each race's start and end on the game clock, the place, stars and best rival it ended on,
  the prize paid, and the player's kills per game minute;
  diamonds earned by source and spent, per 20 levels won;
  talents bought per 20 levels won, with their prices;
  quests claimed, with their rewards and the levels won by then.

usage: python3 tools/balance/meta_check.py DIR   (DIR is a bot run's --out folder)
"""
import csv
import json
import os
import re
import sys
from collections import defaultdict
from datetime import datetime

BAND = 20
RACE_UNLOCK_INDEX = 10
REWARD_NAMES = {0: "egg", 1: "money", 2: "diamonds"}

LEVEL_START = re.compile(r"\[Analytics\] Event Start Level: (\d+)")
MONEY = re.compile(r"^\[GameMoney\] ([+-]\d+) (money|diamonds) \((\w+)\)")
TALENT = re.compile(r"\[Analytics\] talent (\w+)")
QUEST = re.compile(r"^Claiming (\S+)")
FINAL = re.compile(r"\[RaceManager\] Final place (\d+) with (\d+) stars, best rival (\d+)")
RACE_START = ("[RaceManager] Generating new race data", "[RaceManager] time out, new race generation",
              "[RaceManager] Delay timer over, starting new race")


def level_starts(run):
    """The game-clock moment of each attempt's start, in order."""
    times = []
    with open(os.path.join(run, "save", "analytics.jsonl")) as f:
        for line in f:
            event = json.loads(line)
            if event.get("event") == "level_start":
                times.append(datetime.fromisoformat(event["time"]))
    return times


def attempts(run):
    with open(os.path.join(run, "levels.csv")) as f:
        return list(csv.DictReader(f))


def quest_rewards(run):
    with open(os.path.join(run, "save", "Tuskvale_Quests.json")) as f:
        record = json.load(f)
    rewards = {}
    for quest in record["quests"] + record["startQuests"]:
        reward = quest["reward"]
        text = f"{REWARD_NAMES.get(reward['RewardType'], '?')} {reward['value']}"
        if reward["starsExist"]:
            text += f" + {reward['starsCount']} stars"
        rewards[quest["id"]] = text
    return rewards


def read_log(run, rows):
    """Walks the log with the attempt it belongs to; each event is tagged with the levels won before it."""
    wins_before = [0]
    for row in rows:
        wins_before.append(wins_before[-1] + (row["result"] == "win"))
    attempt = 0
    events = []
    with open(os.path.join(run, "bot.log"), errors="replace") as f:
        for line in f:
            line = line.rstrip("\n")
            if LEVEL_START.search(line):
                attempt += 1
                continue
            won = wins_before[min(attempt, len(wins_before) - 1)]
            events.append((attempt, won, line))
    return events


def minutes_between(starts, first_attempt, last_attempt):
    if not starts or first_attempt >= len(starts):
        return None
    end = starts[min(last_attempt, len(starts) - 1)]
    return (end - starts[max(first_attempt, 0)]).total_seconds() / 60


def band(won):
    low = won // BAND * BAND
    return f"{low}-{low + BAND - 1}"


def main():
    if len(sys.argv) != 2:
        sys.exit(__doc__)
    run = sys.argv[1]
    rows = attempts(run)
    starts = level_starts(run)
    events = read_log(run, rows)
    rewards = quest_rewards(run)

    diamonds_in = defaultdict(lambda: defaultdict(int))
    diamonds_out = defaultdict(int)
    talents = defaultdict(list)
    quests = []
    races = []
    pending_price = None
    for attempt, won, line in events:
        if any(line.startswith(s) for s in RACE_START):
            races.append({"start": attempt, "won_at_start": won})
        elif (final := FINAL.search(line)) and races:
            place, stars, rival = map(int, final.groups())
            races[-1].update(end=attempt, place=place, stars=stars, rival=rival)
        elif (money := MONEY.match(line)) is not None:
            amount, currency, reason = int(money.group(1)), money.group(2), money.group(3)
            if currency == "diamonds":
                if amount >= 0:
                    diamonds_in[band(won)][reason] += amount
                else:
                    diamonds_out[band(won)] -= amount
                if reason == "Talent":
                    pending_price = -amount
            if reason == "Race" and races:
                races[-1].setdefault("prize", {})[currency] = amount
        elif (talent := TALENT.search(line)) is not None:
            talents[band(won)].append(f"{talent.group(1)} ({pending_price})")
        elif (quest := QUEST.match(line)) is not None:
            quests.append((won, quest.group(1), rewards.get(quest.group(1), "?")))

    total_minutes = minutes_between(starts, 0, len(starts) - 1) or 0
    print(f"run: {len(rows)} attempts, {sum(r['result'] == 'win' for r in rows)} won, {total_minutes:.1f} game minutes")

    print("\nrace")
    after_unlock = [i for i, r in enumerate(rows) if int(r["level_index"]) >= RACE_UNLOCK_INDEX]
    if after_unlock:
        first = after_unlock[0]
        kills = sum(int(rows[i]["prey"]) for i in after_unlock if rows[i]["result"] == "win")
        span = minutes_between(starts, first, len(starts) - 1) or 0
        if span > 0:
            print(f"  kills (stars) per game minute from level index {RACE_UNLOCK_INDEX}: {kills / span:.2f} ({kills} in {span:.1f} min)")
    if not races:
        print("  no race started")
    for n, race in enumerate(races, 1):
        began = minutes_between(starts, 0, race["start"]) or 0
        text = f"  race {n}: began at minute {began:.1f} ({race['won_at_start']} levels won)"
        if "end" in race:
            lasted = minutes_between(starts, race["start"], race["end"]) or 0
            text += f", ended after {lasted:.1f} min at place {race['place']} with {race['stars']} stars (best rival {race['rival']})"
        else:
            text += ", still running at the end of the run"
        prize = race.get("prize")
        text += f", prize paid: {prize.get('money', 0)} money, {prize.get('diamonds', 0)} diamonds" if prize else ", no prize paid"
        print(text)

    print("\ndiamonds per band of levels won (earned by source / spent)")
    for key in sorted(set(diamonds_in) | set(diamonds_out), key=lambda k: int(k.split("-")[0])):
        sources = ", ".join(f"{reason} {amount}" for reason, amount in sorted(diamonds_in[key].items()))
        print(f"  {key:>7}: earned {sum(diamonds_in[key].values()):4d} ({sources or 'none'}), spent {diamonds_out[key]:4d}")
    earned = sum(sum(v.values()) for v in diamonds_in.values())
    print(f"  total: earned {earned}, spent {sum(diamonds_out.values())}")

    print("\ntalents bought per band of levels won")
    for key in sorted(talents, key=lambda k: int(k.split("-")[0])):
        print(f"  {key:>7}: {', '.join(talents[key])}")

    print("\nquests claimed")
    if not quests:
        print("  none")
    for won, quest_id, reward in quests:
        print(f"  {quest_id} at {won} levels won: {reward}")


if __name__ == "__main__":
    main()
