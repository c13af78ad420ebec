#!/usr/bin/env bash
# Resident memory of the real window over a long run: bottle and fork played by the built-in player, and the title
# screen left alone, side by side, each under its own Xvfb. Prints the resident set (VmRSS) and its anonymous part
# (RssAnon: the heaps, where a leak shows) of each run once a minute, with the lowest RssAnon seen in that minute
# (sampled every 5 s: the software renderer's scene memory swings by megabytes with what is on screen, a leak
# lifts the floor). Then the growth of that floor per minute (least squares) from minute 1 and over the second
# half of the run, the median of the growths between each two minutes of the second half (a light moment of the
# seeded game, such as a fresh fork game, dips the floor for a minute; one dip tilts a least-squares line over a few
# minutes but not the median), and a verdict per run on that median: flat when it is at most 0.25 MB a minute. The
# first minute is start-up (fonts, textures, the renderer's shaders); a leak keeps growing to the end. Last, the line each game logged
# about its C heap (the game's own allocator setting, or one from the environment).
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
    "$game" "${args[@]}" --seed 1 --verbose --data-dir "$work/$run" >"$work/$run/out" 2>&1 &
done
for run in "${runs[@]}"; do
  for _ in $(seq 100); do [ -s "$work/$run/pid" ] && break; sleep 0.1; done
  pid[$run]=$(cat "$work/$run/pid")
done

# Megabytes of a /proc status field of a run, or "gone" once it has exited.
field() { awk -v f="$2:" '$1 == f { printf "%.1f", $2 / 1024 }' "/proc/$1/status" 2>/dev/null || echo gone; }

printf '%-6s' minute
for run in "${runs[@]}"; do printf '  %-28s' "$run rss/anon/floor MB"; done
echo
declare -A anon_at floor
for minute in $(seq 0 "$minutes"); do
  for run in "${runs[@]}"; do floor[$run]=; done
  for _ in $(seq $([ "$minute" -gt 0 ] && echo 12 || echo 1)); do
    sleep 5
    for run in "${runs[@]}"; do
      anon=$(field "${pid[$run]}" RssAnon)
      [ "$anon" = gone ] && continue
      if [ -z "${floor[$run]}" ] || awk -v a="$anon" -v f="${floor[$run]}" 'BEGIN { exit !(a < f) }'; then floor[$run]=$anon; fi
    done
  done
  printf '%-6s' "$minute"
  for run in "${runs[@]}"; do
    rss=$(field "${pid[$run]}" VmRSS); anon=$(field "${pid[$run]}" RssAnon)
    printf '  %-28s' "${rss:-gone} / ${anon:-gone} / ${floor[$run]:-gone}"
    anon_at[$run,$minute]=${floor[$run]}
  done
  echo
done

# Growth per minute of the floor of the anonymous memory from one minute of a run to another: the least-squares
# slope through the floors of the minutes between (one swing of the scene memory does not decide it), or n/a when
# a minute is missing.
slope() {
  local values=""
  for m in $(seq "$2" "$3"); do values="$values ${anon_at[$1,$m]:-x}"; done
  awk -v v="$values" 'BEGIN {
    n = split(v, y, " "); if (n < 2) { print "n/a"; exit }
    for (i = 1; i <= n; i++) { if (y[i] == "x" || y[i] == "gone") { print "n/a"; exit }; sx += i; sy += y[i] }
    for (i = 1; i <= n; i++) { sxy += (i - sx / n) * (y[i] - sy / n); sxx += (i - sx / n) ^ 2 }
    printf "%+.2f", sxy / sxx }'
}
# The median of the growths per minute between each two minutes from one minute of a run to another, or n/a.
median_slope() {
  local values=""
  for m in $(seq "$2" "$3"); do values="$values ${anon_at[$1,$m]:-x}"; done
  awk -v v="$values" 'BEGIN {
    n = split(v, y, " "); if (n < 2) { print "n/a"; exit }
    for (i = 1; i <= n; i++) if (y[i] == "x" || y[i] == "gone") { print "n/a"; exit }
    for (i = 1; i < n; i++) for (j = i + 1; j <= n; j++) {
      g = (y[j] - y[i]) / (j - i)
      for (k = ++c; k > 1 && s[k - 1] > g; k--) s[k] = s[k - 1]
      s[k] = g
    }
    printf "%+.2f", c % 2 ? s[(c + 1) / 2] : (s[c / 2] + s[c / 2 + 1]) / 2 }'
}
if [ "$minutes" -gt 1 ]; then
  half=$(((minutes + 1) / 2))
  printf '%-6s' "MB/min"
  for run in "${runs[@]}"; do printf '  %-28s' "$(slope "$run" 1 "$minutes") from minute 1"; done
  echo
  printf '%-6s' "MB/min"
  for run in "${runs[@]}"; do printf '  %-28s' "$(slope "$run" "$half" "$minutes") from minute $half"; done
  echo
  printf '%-6s' "median"
  for run in "${runs[@]}"; do printf '  %-28s' "$(median_slope "$run" "$half" "$minutes") from minute $half"; done
  echo
  printf '%-6s' "verdict"
  for run in "${runs[@]}"; do
    printf '  %-28s' "$(awk -v s="$(median_slope "$run" "$half" "$minutes")" \
      'BEGIN { if (s == "n/a") print "n/a"; else if (s + 0 <= 0.25) print "flat"; else print "GROWING" }')"
  done
  echo
fi
for run in "${runs[@]}"; do
  echo "$run: $(grep -m1 'Native heap:' "$work/$run/out" || echo 'no line about the C heap')"
  kill -0 "${pid[$run]}" 2>/dev/null || { echo "$run exited early:"; tail -5 "$work/$run/out"; }
done
