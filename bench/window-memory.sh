#!/usr/bin/env bash
# Resident memory of the real window over a long run: bottle and fork played by the built-in player, and the title
# screen left alone, side by side, each under its own Xvfb. Prints the resident set (VmRSS) and its anonymous part
# (RssAnon: the heaps, where a leak shows) of each run once a minute, then the growth per minute after the first
# and over the second half of the run, and a verdict per run: flat when the second half grows by at most
# 0.25 MB a minute. The first minute is start-up (fonts, textures, the software renderer's shaders); a leak keeps
# growing to the end, while caches that fill up level off.
#
#   bash bench/window-memory.sh              # ten minutes
#   bash bench/window-memory.sh --minutes 3  # shorter
set -euo pipefail
cd "$(dirname "$0")/.."

minutes=10
while [ $# -gt 0 ]; do
  case "$1" in
    --minutes) minutes="$2"; shift 2 ;;
    --minutes=*) minutes="${1#*=}"; shift ;;
    *) echo "usage: bench/window-memory.sh [--minutes N]" >&2; exit 2 ;;
  esac
done
case "$minutes" in ''|*[!0-9]*|0) echo "--minutes takes a positive whole number" >&2; exit 2 ;; esac

dotnet build src/Zelvorin.Desktop -c Release -nologo -v q >/dev/null
game=src/Zelvorin.Desktop/bin/Release/net10.0/zelvorin.dll
work=$(mktemp -d)
runs=(bottle fork title)
declare -A pid

cleanup() {
  for run in "${runs[@]}"; do
    [ -n "${pid[$run]:-}" ] && kill "${pid[$run]}" 2>/dev/null || true
  done
  wait 2>/dev/null || true
  rm -rf "$work"
}
trap cleanup EXIT

for run in "${runs[@]}"; do
  mkdir -p "$work/$run"
  case "$run" in
    title) args=(--frames 1000000000) ;;
    *) args=(--mode "$run" --autoplay 1000000) ;;
  esac
  # The shell in the middle writes down the game's own process id before it becomes the game.
  xvfb-run -a -s "-screen 0 1280x1024x24" bash -c 'echo $$ > "$0"; exec dotnet "$@"' "$work/$run/pid" \
    "$game" "${args[@]}" --seed 1 --data-dir "$work/$run" >"$work/$run/out" 2>&1 &
done
for run in "${runs[@]}"; do
  for _ in $(seq 100); do [ -s "$work/$run/pid" ] && break; sleep 0.1; done
  pid[$run]=$(cat "$work/$run/pid")
done

# Megabytes of a /proc status field of a run, or "gone" once it has exited.
field() { awk -v f="$2:" '$1 == f { printf "%.1f", $2 / 1024 }' "/proc/$1/status" 2>/dev/null || echo gone; }

printf '%-6s' minute
for run in "${runs[@]}"; do printf '  %-22s' "$run rss/anon MB"; done
echo
declare -A anon_at
for minute in $(seq 0 "$minutes"); do
  [ "$minute" -gt 0 ] && sleep 60 || sleep 5
  printf '%-6s' "$minute"
  for run in "${runs[@]}"; do
    rss=$(field "${pid[$run]}" VmRSS); anon=$(field "${pid[$run]}" RssAnon)
    printf '  %-22s' "${rss:-gone} / ${anon:-gone}"
    anon_at[$run,$minute]=$anon
  done
  echo
done

# Growth per minute of the anonymous memory between two minutes of a run, or n/a when either is missing.
slope() {
  awk -v a="${anon_at[$1,$2]}" -v b="${anon_at[$1,$3]}" -v n=$(($3 - $2)) \
    'BEGIN { if (a + 0 == 0 || b + 0 == 0 || n <= 0) print "n/a"; else printf "%+.2f", (b - a) / n }'
}
if [ "$minutes" -gt 1 ]; then
  half=$(((minutes + 1) / 2))
  printf '%-6s' "MB/min"
  for run in "${runs[@]}"; do printf '  %-22s' "$(slope "$run" 1 "$minutes") from minute 1"; done
  echo
  printf '%-6s' "MB/min"
  for run in "${runs[@]}"; do printf '  %-22s' "$(slope "$run" "$half" "$minutes") from minute $half"; done
  echo
  printf '%-6s' "verdict"
  for run in "${runs[@]}"; do
    printf '  %-22s' "$(awk -v s="$(slope "$run" "$half" "$minutes")" \
      'BEGIN { if (s == "n/a") print "n/a"; else if (s + 0 <= 0.25) print "flat"; else print "GROWING" }')"
  done
  echo
fi
for run in "${runs[@]}"; do
  kill -0 "${pid[$run]}" 2>/dev/null || { echo "$run exited early:"; tail -5 "$work/$run/out"; }
done
