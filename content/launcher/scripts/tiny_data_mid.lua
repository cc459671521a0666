-- The mini-games' texts. Each game hands over its "lang.csv" (a header line, then rows of id and text, a text with a
-- comma or a quote in quotes) and asks for texts by id. Later tables add to the earlier ones. The text is English, what
-- shows; a further field keeps the Chinese text that the game came with, which is not read.
local texts = {}

-- The fields of one line; a quoted field may hold commas and doubled quotes.
local function fields(line)
  local found, at = {}, 1
  while at <= #line + 1 do
    if line:sub(at, at) == '"' then
      local value, next = {}, at + 1
      while true do
        local close = line:find('"', next, true)
        if not close then
          value[#value + 1] = line:sub(next)
          at = #line + 2
          break
        end
        value[#value + 1] = line:sub(next, close - 1)
        if line:sub(close + 1, close + 1) == '"' then
          value[#value + 1] = '"'
          next = close + 2
        else
          at = close + 2
          break
        end
      end
      found[#found + 1] = table.concat(value)
    else
      local comma = line:find(",", at, true) or #line + 1
      found[#found + 1] = line:sub(at, comma - 1)
      at = comma + 1
    end
  end
  return found
end

local Lang = {}

function Lang.ParserText(text)
  local isHeader = true
  for line in (text .. "\n"):gmatch("([^\n]*)\n") do
    line = line:gsub("\r$", "")
    if isHeader then
      isHeader = false
    elseif line ~= "" then
      local row = fields(line)
      local id = tonumber(row[1])
      if id then texts[id] = row[2] or "" end
    end
  end
end

function Lang.GetLang(_, id)
  return texts[tonumber(id)] or ""
end

Tiny_Data_Mid = { Lang = Lang }
