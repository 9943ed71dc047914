pack: اوستا بهرام

quest stars 1: آوار رو از حیاط ببر
  camera cut (13.5,38) zoom 8
  & taraneh appears at (10,33.6) facing back-right
  & rahim appears at (7.4,32.8) facing back-right
  taraneh does pick-up
  & taraneh says: اوف! این‌ها کار یه نفر نیست.
  bahram appears at (22,36.6) facing left
  & sound story/knock
  bahram walks to (15.6,35.6) straight facing left
  & bahram says: یاالله! کی اوستا خواست؟
  & taraneh turns right
  bahram proud: اوستا بهرام، معمارِ نصف کاشون! تپهٔ سیلک رو دیدی؟ بندکشیش کار منه.
  taraneh surprised: سیلک که هفت هزار سالشه!
  bahram happy: و هنوز سر پاست! کار خوب یعنی این. برید کنار، با یه ضربه جمعش می‌کنم.
  bahram does hammer for 1.4 facing back-left
  & sound home/hammering
  timeline dust bahram
  & bahram appears at (15.6,35.6) facing left wearing dusty
  repair courtyard/rubble
  taraneh does laugh
  & bahram does surprised
  bahram proud: عمدی بود. خاکِ کار، سرمهٔ چشم اوستاست.
  rahim happy: پس امروز حسابی سرمه کشیدی، اوستا!

pack: نمای خانه

quest stars 1: نمای خونه رو نو کن
  prop paint-bucket at (15.6,36.6)
  camera cut facade(1,-5.5) zoom 10
  & bahram appears at (12.6,37.2) facing back-left
  & taraneh appears at (17.6,35.6) facing back-left
  bahram does think
  & bahram says: هوم… سه تا ترک، چهار تا طبله.
  taraneh walks to (15,35.2) straight facing back-left
  taraneh thinking: این خط چیه روی دیوار؟ درست قدِ دست آدم، از این سر تا اون سر برق افتاده.
  bahram surprised: خط؟ کدوم خط؟ آهان… نمه. نمِ افقی. توی کاشون زیاده.
  taraneh: نمِ افقی؟! باشه. نردبون بیارم برای اون بالا؟
  bahram proud: بالاش مال شاگردهاست. اوستا از پایین نظارت می‌کنه. یه چای بخوری، تمومه!
  bahram does paint keep nowait
  & sound home/painting
  & repair facade fade 0.5
  camera cut facade(1,-1.5) zoom 11
  & bahram appears at (13,36.4) facing right
  & taraneh appears at (16.4,35.6) facing back-left
  taraneh does cheer
  & sound home/sparkle
  taraneh happy: انگار خونه صورتش رو شسته!
  bahram proud: خونهٔ بروجردی‌ها رو هم همین‌جوری زدم. منتها اون یه بعدازظهر طول کشید.

pack: زیر پا

quest stars 1: کف حیاط رو فرش کن
  prop toolbox at (36.6,29.4)
  camera cut (33,34.7) zoom 9
  & rahim appears at (39.4,33.4) facing left
  & taraneh appears at (29.4,29.6) facing right
  & bahram appears at (35,28.8) facing left
  rahim walks to (34.4,31.8) straight facing left
  & rahim says: چای تازه‌دم! چای لب‌سو…
  rahim does surprised
  & sound story/crash
  rahim sad: استکان کمرباریکم! این آجرِ لق، سومیش رو هم ازم گرفت.
  taraneh: همه‌ش رو از نو می‌چینیم. یه کم پستی‌بلندی هم بهش بدیم، قشنگ می‌شه.
  rahim angry: نه! صافِ صاف. یه بند انگشت هم لبه نداشته باشه.
  taraneh surprised: چشم! چه جدی شدید یهو…
  bahram does hammer for 2
  & sound home/hammering
  repair paving
  rahim walks to (32.4,30.4) straight speed 1.2 facing left
  & taraneh does look-around
  rahim happy: آهان. حالا آدم چشم‌بسته هم می‌تونه راه بره.

quest stars 1: برای پشمک لونه بساز
  camera cut (2,32) zoom 7
  & bahram appears at (4.6,31.6) facing left
  & pashmak appears at (1.6,29.8) facing right
  & taraneh appears at (7.4,32.4) facing left
  pashmak does stretch
  bahram proud: برای شیرهای باغ‌وحش لونه ساختم، این که یه وجب پشمه. چکشم رو بذارم زمین، متر کنم…
  bahram does pick-up facing back-left
  timeline theft pashmak hold
  pashmak leaves
  & bahram does look-around
  bahram angry: چکشم! ترانه‌خانم، بنویس. پروندهٔ پشمک، جرم اول: سرقت در روز روشن!
  taraneh happy: شاید اگه خونه داشته باشه، دست از خلاف برداره.
  repair cat-house
  pashmak does groom for 1.6 at (1.2,29.8) facing right
  & sound home/purr
  pashmak happy: میو.
  bahram angry: نگاش کن! یه ذره هم پشیمون نیست.

pack: عصرهای حیاط

quest stars 1: فواره رو راه بنداز
  finally FountainMachine FountainLoopAnimationState
  camera cut (22,29.5) zoom 7.5
  & bahram appears at (26.6,26.8) facing back-left
  & rahim appears at (29.2,27.8) facing left
  & taraneh appears at (32,29) facing left
  bahram proud: فواره‌های باغ فین بی‌تلمبه کار می‌کنن. می‌دونی چرا؟ چون من بهشون گفتم.
  taraneh happy: چون زمین شیب داره، اوستا. این یکی هم فقط لوله‌ش گرفته.
  bahram does hammer for 1.2
  & sound home/hammering
  timeline wobble fountain
  & bahram says: بذار یه نگاه توش بندازم…
  timeline splash bahram
  & taraneh does laugh
  repair fountain
  rahim does think
  & sound home/water
  rahim thinking: صداش تا دمِ در می‌رسه؟ باید از دمِ در شنیده بشه.
  taraneh thinking: نمی‌پرسید چه شکلی شده، می‌پرسید صداش تا کجا می‌ره؟
  rahim proud: هر گلی یه بویی داره، باباجان. هر فواره هم یه صدایی.

quest stars 1: تخت حیاط رو روبه‌راه کن
  camera cut daybed(1,4) zoom 8.5
  & taraneh appears at (5,32) facing right
  & rahim appears at (3,28.8) facing right
  taraneh walks to (9.6,30.8) straight facing left
  timeline wobble daybed
  & taraneh says: هنوز هم جیرجیر می‌کنه!
  taraneh sad: شب آخر همین‌جا نشسته بودیم. گفتم دانشگاه تهران نمی‌رم، می‌مونم پیشت.
  taraneh sad: گفت «لازمت ندارم. برو و پشت سرت رو هم نگاه نکن.» حتی توی چشمم نگاه نکرد.
  rahim sad: آدم گاهی زبونش یه چیز می‌گه، دلش یه چیز دیگه.
  taraneh does sad
  & sound story/memory
  repair daybed
  rahim does drink-tea for 2.4
  & taraneh does idle nowait
  rahim happy: بیا، یه چای بخور. تختِ نو، خاطرهٔ نو می‌خواد.

quest stars 1: شمعدونی‌ها رو زنده کن
  camera cut geraniums(1.5,-3) zoom 7.5
  & taraneh appears at geraniums
  & pashmak appears at (1,32.6) facing back-right
  & rahim appears at (10.4,34.4) facing left
  taraneh does water for 2.2
  & sound home/water
  taraneh thinking: هفت تا گلدون بود. چرا شش‌تاست؟
  pashmak does jump
  & timeline wobble geraniums
  taraneh does surprised
  & sound story/crash
  rahim: حالا پنج‌تاست.
  pashmak surprised: میو؟
  taraneh happy: نخیر، باد نبود! ولی عیب نداره. شمعدونی رو هر جا بشکنی، از همون‌جا ریشه می‌ده.
  repair geraniums
  pashmak runs to (5,31) straight
  & rahim does laugh
  rahim proud: این رو خانم‌جان یادت داده. دیدی همه‌چی یادته؟

pack: بوی خاک

quest stars 1: باغچه رو بیل بزن
  finally GardenMachine GardenImageState
  camera cut garden(-3,1.5) zoom 7
  & rahim appears at (41.2,33.4) facing right
  & taraneh appears at (35,31) facing right
  rahim does sweep for 2
  & sound home/digging
  & taraneh walks to (38.4,31.8) straight
  taraneh happy: لاله بکاریم؟ یه ردیف زرد، یه ردیف قرمز.
  rahim: لاله هم بکار. ولی شب‌بو و سنبل یادت نره. سفارش کرده هر چی می‌کاریم، بو داشته باشه.
  taraneh surprised: سفارش کرده؟ کِی؟
  rahim surprised: قدیم! خیلی قدیم. بیل رو بده من، باباجان.
  repair garden
  taraneh does water for 2.2 at (38.3,31.2) facing right
  & sound home/water
  taraneh proud: بخوابید کوچولوها. دمِ عید بیدارتون می‌کنم.

quest stars 1: چراغ حیاط رو روشن کن
  prop ladder at (13.6,23)
  camera cut courtyard/lamp(0,1.7) zoom 6
  & bahram appears at (20.4,24) facing left
  & taraneh appears at (17.6,23.2) facing left
  bahram does point
  & bahram says: لامپش سوخته. اون بالاست.
  taraneh turns right
  taraneh: خب، نردبون که اینجاست. سه تا پله بیشتر نیست.
  bahram surprised: سه تا؟! من… زانوم امروز مرخصیه. وگرنه نوک منار رو با یه دست گچ گرفتم.
  taraneh thinking: اوستا، نکنه از بلندی می‌ترسید؟
  bahram angry: من؟! بلندی از من می‌ترسه!
  taraneh does hammer for 1.6 facing back-left
  & sound story/idea
  repair courtyard/lamp
  taraneh does think
  taraneh thinking: عجیبه. روی لامپ کهنه تاریخ نُه سال پیش بود. یعنی خانم‌جان این همه شب، بی‌چراغ سر کرده؟

quest stars 2: پای دیوار رو سبز کن
  camera cut (5,33.4) zoom 7.5
  & taraneh appears at (3.2,28.4) facing left
  & rahim appears at (9.6,31.6) facing left
  taraneh does pick-up
  rahim walks to (6,30) straight facing left
  & rahim says: نهال آوردم! نهالِ تازه!
  & taraneh turns right
  taraneh thinking: صبح تا حالا کجا بودید؟ چقدر هم بوی گلاب می‌دید!
  rahim: پنجشنبه‌ست دیگه. رفته بودم… قند بخرم.
  taraneh: هفت ساعت؟ پس قندش کو؟
  rahim proud: نداشت. عوضش نهال داشت. بکار تا خشک نشده!
  taraneh does sweep for 1.8 facing left
  & sound home/digging
  repair hedge
  camera (8,27) zoom 9.5 for 2.5
  & sound home/birds
  & taraneh does think
  taraneh thinking: کدوم بقالی نهال می‌فروشه، قند نه؟

pack: دو کوبه

quest stars 2: سردر خونه رو تعمیر کن
  prop toolbox at (42.4,21.4)
  camera cut (37.5,21.5) zoom 9.5
  & bahram appears at (40,20.6) facing back-left
  & taraneh appears at (36.4,17.6) facing back-left
  bahram does point
  & sound story/knock
  bahram: این کوبهٔ مردونه‌ست، صداش بمه. اون حلقه هم زنونه‌ست، صداش زیره. از صدا می‌فهمیدن کی پشت دره.
  taraneh happy: خانم‌جان همیشه سه تا می‌زد. دو تا تند، یکی یواش.
  bahram does hammer nowait
  & sound story/phone
  & taraneh walks to (40.6,16.8) straight facing right
  taraneh: الو؟ سلام آقای صراف… بله، برای هتل. نه، نظرم عوض نشده. شب عید امضا می‌کنم.
  repair gate
  bahram does sad facing left
  & taraneh does idle nowait facing back-left
  bahram sad: می‌خوای بفروشیش؟
  taraneh sad: با پولش تهران دفتر می‌زنم. خونه‌ای که توش من رو نخوان، به چه دردم می‌خوره؟ به مش‌رحیم نگید.

pack: درخت انار

quest stars 2: به داد درخت انار برس
  finally TreeMachine TreeLoopAnimationState
  camera cut tree(0,1) zoom 6.5
  & taraneh appears at (18.6,20.6) facing right
  & rahim appears at (27,21.6) facing left
  taraneh sad: این رو روزی کاشت که من دنیا اومدم. خشک شده، نه؟
  rahim proud: پوستش رو ناخن بزن. دیدی؟ زیرش سبزه. قهر کرده، نمرده.
  taraneh does sweep for 1.6
  & sound home/digging
  timeline letter-found taraneh
  > ترانه‌جانم،
  > اگر این را می‌خوانی، یعنی حیات
  > دوباره بوی خاک نم‌خورده می‌دهد.
  > آن شب به تو یک دروغ گفتم.
  > یکی بیشتر نبود، ولی ده سال
  > خرجش را داده‌ام.
  > برو به تالار و ساعت را کوک کن.
  > دلم برای صدایش تنگ شده.
  taraneh does read-letter for 1.5
  & sound story/memory
  taraneh thinking: دروغ؟ کدوم حرفش دروغ بود؟ مش‌رحیم، شما می‌دونید.
  rahim sad: من فقط می‌دونم کلید تالار زیر کدوم آجره. یه آب به این درخت بده و بیا.
  taraneh does water for 2
  & sound home/water
  repair tree
